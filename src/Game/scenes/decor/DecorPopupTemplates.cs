/*
 * Holds three popup templates, each pairing a popup type with the method that builds it under a
 * given layer. Every builder starts from ThemePopupFrame.Build, which also hands back the popup
 * component, then fills the frame's content and stores the changing pieces in the popup's fields.
 * Titles, messages and button labels are created empty and then given a localisation term. Nothing
 * here decides what is shown: alternatives are stacked in one place, and the popup has to pick
 * among them at run time.
 */
using Engine;

/// <summary>The checkpoint reward, missing-coins and room-finished popups of the decor.</summary>
public static class DecorPopupTemplates
{
    /// <summary>
    /// Sets both the length of decorRewardsUi and the number of rows built, so a popup can show at
    /// most three rewards.
    /// </summary>
    public const int RewardSlots = 3;
    public static readonly Template<PopupDecorReward> Reward = new(nameof(PopupDecorReward), BuildReward);
    public static readonly Template<PopupUnlockDecorAds> UnlockAds = new(nameof(PopupUnlockDecorAds), BuildUnlockAds);
    public static readonly Template<PopupCongratulation> Congratulation = new(nameof(PopupCongratulation), BuildCongratulation);

    private static PopupDecorReward BuildReward(Transform layer)
    {
        // The popup component comes back through the out argument, so it already exists when the
        // buttons below bind to its methods.
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "", new Vector2(900f, 1100f), out PopupDecorReward popup);
        frame.Title.SetTerm("decor.reward.title");
        RectTransform content = frame.Content;
        ThemeWidgets.Icon(FlowUi.Place("Gift", content, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(220f, 220f)), DecorArt.Gift);
        popup.decorRewardsUi = new DecorRewardUI[RewardSlots];
        for (int i = 0; i < RewardSlots; i++)
        {
            // Rows go downwards from RowTopY, so row 2 sits two spacings lower. The constants
            // belong to PopupDecorReward, which keeps the popup and this layout on the same
            // numbers.
            RectTransform line = FlowUi.Place($"Reward{i}", content, new Vector2(0.5f, 1f), new Vector2(0f, PopupDecorReward.RowTopY - i * PopupDecorReward.RowSpacing), new Vector2(700f, 116f));
            ThemeWidgets.Panel(line, ThemePalette.Well);
            DecorRewardUI ui = line.gameObject.AddComponent<DecorRewardUI>();
            // One slot, 96 wide and centred 80 from the left, takes all five icons on top of each
            // other. DecorRewardUI holds each as its own object, so that only the fitting one need
            // be active.
            RectTransform iconAt = FlowUi.Place("Icon", line, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(96f, 96f));
            ui.diamondIconObj = ThemeWidgets.Icon(FlowUi.Fill("Diamond", iconAt), ThemeArt.Diamond).gameObject;
            ui.removeIconObj = ThemeWidgets.Icon(FlowUi.Fill("Remove", iconAt), DecorArt.Remove).gameObject;
            ui.undoIconObj = ThemeWidgets.Icon(FlowUi.Fill("Undo", iconAt), DecorArt.Undo).gameObject;
            ui.shuffleIconObj = ThemeWidgets.Icon(FlowUi.Fill("Shuffle", iconAt), DecorArt.Shuffle).gameObject;
            ui.unlimitedLivesObj = ThemeWidgets.Icon(FlowUi.Fill("Lives", iconAt), ThemeArt.HeartInfinite).gameObject;
            // Spans 170 to 430 in a row 700 wide; the amount spans 500 to 680, so neither touches
            // the other or the icon slot, which ends at 128.
            ui.typeTmp = ThemeWidgets.Text(FlowUi.Place("Type", line, new Vector2(0f, 0.5f), new Vector2(300f, 0f), new Vector2(260f, 80f)), "",
                ThemeFonts.Body, ThemePalette.Ink, TextAnchor.MiddleLeft);
            ui.amountTmp = ThemeWidgets.Text(FlowUi.Place("Amount", line, new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(180f, 80f)), "",
                ThemeFonts.Heading, ThemePalette.GreenInk);
            // The boosters and the heart each get a hidden copy of their icon, while the diamond
            // gets a particle emitter instead.
            ui.removeTf = Flyer(line, "FlyRemove", DecorArt.Remove);
            ui.undoTf = Flyer(line, "FlyUndo", DecorArt.Undo);
            ui.shuffleTf = Flyer(line, "FlyShuffle", DecorArt.Shuffle);
            ui.heartTf = Flyer(line, "FlyHeart", ThemeArt.HeartInfinite);
            ui.diamondPi = ParticleTemplate(line, ThemeArt.Diamond);
            popup.decorRewardsUi[i] = ui;
        }
        // Two buttons 360 wide at -200 and 200 leave 40 between them.
        Button claim = ThemeWidgets.Button(content, "ClaimButton", new Vector2(0.5f, 0f), new Vector2(-200f, 110f), new Vector2(360f, 140f),
            ThemeButtonStyle.Primary, "", popup.ButtonClaim);
        // The button does not return its label, so it is looked up among the children to receive
        // the term.
        claim.GetComponentInChildren<Label>().SetTerm("decor.claim");
        Button x2 = ThemeWidgets.Button(content, "ClaimX2Button", new Vector2(0.5f, 0f), new Vector2(200f, 110f), new Vector2(360f, 140f),
            ThemeButtonStyle.Ad, "", popup.ButtonClaimX2, ThemeArt.AdVideo);
        x2.GetComponentInChildren<Label>().SetTerm("decor.claim_x2");
        return popup;
    }

    private static RectTransform Flyer(RectTransform line, string name, string icon)
    {
        // The same place and size as the Icon slot in BuildReward, so a flyer starts exactly over
        // the icon it copies. Change the two together.
        RectTransform rt = FlowUi.Place(name, line, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(96f, 96f));
        ThemeWidgets.Icon(rt, icon);
        // Hidden until it is needed; otherwise every row would show all its flyers over the icon.
        rt.gameObject.SetActive(false);
        return rt;
    }

    private static UIParticleEmitter ParticleTemplate(RectTransform line, string icon)
    {
        // Centred on the icon slot too, but only 10 by 10, so the particles start from about the
        // middle of the icon.
        RectTransform rt = FlowUi.Place("Particles", line, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(10f, 10f));
        UIParticleEmitter emitter = rt.gameObject.AddComponent<UIParticleEmitter>();
        emitter.sprite = ThemeArt.Sprite(icon);
        emitter.rate = 10f;
        emitter.duration = 0.6f;
        return emitter;
    }

    private static PopupUnlockDecorAds BuildUnlockAds(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "", new Vector2(860f, 1040f), out PopupUnlockDecorAds popup);
        frame.Title.SetTerm("decor.missing.title");
        RectTransform content = frame.Content;
        RectTransform stage = FlowUi.Place("Stage", content, new Vector2(0.5f, 1f), new Vector2(0f, -270f), new Vector2(420f, 420f));
        // The negative inset makes the glow larger than its stage: 420 plus 40 on each side gives
        // 500. It is added first, so the cat and the coin are drawn over it.
        FlowUi.Image(FlowUi.Fill("Glow", stage, -40f), ThemeArt.Sprite(ThemeArt.Glow), ThemePalette.Coin.WithAlpha(0.55f));
        popup.catGraphic = CatFigure.Build(stage, "Cat", new Vector2(0.5f, 0f), new Vector2(0f, 20f), 380f);
        ThemeWidgets.Icon(FlowUi.Place("Coin", stage, new Vector2(1f, 0f), new Vector2(-30f, 60f), new Vector2(120f, 120f)), ThemeArt.Coin);
        Label message = ThemeWidgets.Text(FlowUi.Place("Message", content, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(740f, 150f)), "",
            ThemeFonts.Body, ThemePalette.Ink);
        // The sentence is longer than a label, so it has to wrap inside the box of 740 by 150.
        message.overflow = TextOverflow.Wrap;
        message.SetTerm("decor.missing.message");
        Button watch = ThemeWidgets.Button(content, "WatchButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(600f, 150f),
            ThemeButtonStyle.Ad, "", popup.OnClickWatch, ThemeArt.AdVideo);
        watch.GetComponentInChildren<Label>().SetTerm("decor.missing.watch");
        // Attached to the frame's box, not its content. Of the three builders here, only this one
        // adds a close button, which lets the player decline the ad.
        ThemeWidgets.CloseButton(frame.Box, popup.OnClickClose);
        return popup;
    }

    private static PopupCongratulation BuildCongratulation(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "", new Vector2(900f, 1160f), out PopupCongratulation popup);
        frame.Title.SetTerm("decor.congrats.title");
        RectTransform content = frame.Content;
        // The frame behind, then the room's picture on it.
        RectTransform room = FlowUi.Place("Room", content, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(540f, 600f));
        // Reaches 12 beyond the picture on each side and so shows as its border; it must be added
        // before the picture to stay behind it.
        ThemeWidgets.Panel(FlowUi.Fill("Edge", room, -12f), ThemePalette.PanelEdge);
        // Has no sprite yet; the popup holds the candidates in roomSpriteArray and sets the one
        // that fits.
        popup.roomIconImg = FlowUi.Image(FlowUi.Fill("Picture", room), null, Color.white);
        popup.roomSpriteArray = new Sprite[DecorCatalogue.RoomCount];
        // The array index is the room index. All previews are fetched when the popup is built, not
        // when a room is finished.
        for (int i = 0; i < DecorCatalogue.RoomCount; i++) popup.roomSpriteArray[i] = ThemeArt.Sprite(DecorArtTable.Preview(i));

        // Takes the same rectangle as the room picture and is added after it, so it covers the
        // picture for as long as it is active.
        RectTransform soon = FlowUi.Place("ComingSoon", content, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(540f, 600f));
        ThemeWidgets.Panel(soon, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Confetti", soon, new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(260f, 260f)), DecorArt.Confetti);
        ThemeWidgets.Caption(FlowUi.Place("Text", soon, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(500f, 120f)), "", ThemeFonts.Heading, ThemePalette.RibbonInk)
            .SetTerm("decor.congrats.coming_soon");
        popup.comingSoonObj = soon.gameObject;

        popup.descriptionObjects = new GameObject[DecorCatalogue.RoomCount];
        // One text per room, all in the same place, so only the one for the current room should be
        // active. Indices start at 0 but the terms at 1: room 0 uses decor.congrats.room1. A new
        // room therefore needs a new term as well as a preview.
        for (int i = 0; i < DecorCatalogue.RoomCount; i++)
        {
            Label d = ThemeWidgets.Text(FlowUi.Place($"Description{i}", content, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(760f, 150f)), "",
                ThemeFonts.Body, ThemePalette.Ink);
            d.overflow = TextOverflow.Wrap;
            d.SetTerm($"decor.congrats.room{i + 1}");
            popup.descriptionObjects[i] = d.gameObject;
        }
        // The only button this builder adds, so the popup is left through OnClickContinue.
        Button go = ThemeWidgets.Button(content, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(520f, 150f),
            ThemeButtonStyle.Primary, "", popup.OnClickContinue);
        go.GetComponentInChildren<Label>().SetTerm("decor.continue");
        return popup;
    }
}
