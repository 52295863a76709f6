/*
 * Builds the lucky wheel popup and fills PopupSpin with its rewards, weights and movable parts.
 * The order of creation is also the drawing order: sunburst, wheel, pointer, buttons, then the
 * covers that lie over the buttons. Each piece is made from the reward with the same index, so a
 * wheel angle can be matched to a reward. The random box is a separate component with its own
 * rewards, weights and claim handler, and stays inactive until it is needed.
 */
using Engine;
using Tamber.Components;

/// <summary>
/// The lucky wheel popup: a turning sunburst behind the wheel of eight pieces (picture and amount each), the pointer
/// at the top, the spin buttons with their covers under it, and the random box over everything.
/// </summary>
public static class PopupSpinTemplate
{
    private static readonly Vector2 BoxSize = new(1000f, 1380f);
    private const float WheelSize = 780f;
    private const float WheelY = -430f;
    private static readonly Vector2 ButtonSize = new(520f, 150f);
    /// <summary>The wheel picture's segment 0 starts at 12 o'clock; turning the picture half a segment back centres it under the pointer.</summary>
    private const float ArtOffset = 22.5f;

    public static readonly Template<PopupSpin> Template = new(nameof(PopupSpin), Build);

    private static PopupSpin Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "", BoxSize, out PopupSpin popup);
        frame.Box.anchoredPosition = new Vector2(0f, -60f);
        frame.Title.SetTerm("spin.title");
        RectTransform content = frame.Content;
        // Must be set before the pieces are built, since the loop below takes both their number
        // and their pictures from this array.
        popup.rewards = SpinWheelContent.Pieces();
        popup.probabilities = SpinWheelContent.Weights();

        // At 1.32 times the wheel size, about 1030 units, the rays show around the rim. It has the
        // same centre as the wheel but is not its child, so each turns at its own pace.
        RectTransform sun = FlowUi.Place("Sunburst", content, new Vector2(0.5f, 1f), new Vector2(0f, WheelY), new Vector2(WheelSize * 1.32f, WheelSize * 1.32f));
        FlowUi.Image(sun, ThemeArt.Sprite(RewardArt.Sunburst), Color.Hex("#FFF1C4").WithAlpha(0.6f), preserveAspect: true);
        SpinDOTween sunTurn = sun.gameObject.AddComponent<SpinDOTween>();
        sunTurn.duration = 12f;
        popup.sunburst = sunTurn;

        RectTransform wheel = FlowUi.Place("Wheel", content, new Vector2(0.5f, 1f), new Vector2(0f, WheelY), new Vector2(WheelSize, WheelSize));
        popup.circleTransform = wheel;
        RectTransform art = FlowUi.Fill("Art", wheel);
        ThemeWidgets.Icon(art, RewardArt.Wheel);
        // The offset is on the picture and not on the wheel, so a wheel angle of 0 still means
        // that piece 0 is at the top. It is half of a 45 degree segment and fits eight pieces
        // only; another count needs a new picture and offset.
        art.localEulerAngles = new Vector3(0f, 0f, ArtOffset);
        // The idle turn sits on the same object that is handed over as circleTransform, so both
        // act on one rotation.
        popup.wheelIdle = wheel.gameObject.AddComponent<SpinDOTween>();
        popup.wheelIdle.duration = 40f;
        popup.pieces = new SpinPieceUI[popup.rewards.Length];
        for (int i = 0; i < popup.rewards.Length; i++) popup.pieces[i] = Piece(wheel, i, popup.rewards.Length, popup.rewards[i]);

        // A child of the content and not of the wheel, so it stays still while the wheel turns.
        // Its centre is at -430 + 390 - 10 = -50, which lets it straddle the rim.
        RectTransform pointer = FlowUi.Place("Pointer", content, new Vector2(0.5f, 1f), new Vector2(0f, WheelY + WheelSize / 2f - 10f), new Vector2(110f, 146f));
        ThemeWidgets.Icon(pointer, RewardArt.WheelPointer);

        Buttons(content, popup);
        popup.coinPi = RewardArt.Flight(wheel, ThemeArt.Coin);
        popup.diamondPi = RewardArt.Flight(wheel, ThemeArt.Diamond);
        popup.removeTransform = RewardArt.FlyingIcon(wheel, "FlyRemove", RewardArt.Remove, 160f);
        popup.undoTransform = RewardArt.FlyingIcon(wheel, "FlyUndo", RewardArt.Undo, 160f);
        popup.shuffleTransform = RewardArt.FlyingIcon(wheel, "FlyShuffle", RewardArt.Shuffle, 160f);
        // Hung from the frame's root instead of its content, so the dimmed cover can fill more
        // than the box.
        popup.randomReward = RandomBox(frame.Root.transform);

        ThemeWidgets.CloseButton(frame.Box, popup.OnClickClose);
        return popup;
    }

    /// <summary>Piece i sits i segments clockwise from the top, upright towards the rim: its picture outside, its amount inside.</summary>
    private static SpinPieceUI Piece(RectTransform wheel, int index, int count, SpinReward reward)
    {
        // The arm fills the wheel and turns about its centre, so icon and amount need only a
        // distance upwards. With eight pieces, index 2 gives 90 degrees, and the minus sign below
        // turns it clockwise to 3 o'clock.
        float angle = 360f / count * index;
        RectTransform arm = FlowUi.Fill("Piece" + index, wheel);
        arm.localEulerAngles = new Vector3(0f, 0f, -angle);
        SpinPieceUI piece = arm.gameObject.AddComponent<SpinPieceUI>();
        RectTransform icon = FlowUi.Place("Icon", arm, new Vector2(0.5f, 0.5f), new Vector2(0f, WheelSize * 0.31f), new Vector2(120f, 120f));
        piece.iconImage = ThemeWidgets.Icon(icon, PictureOf(reward));
        // A random piece has no amount to show before the box is opened, so it gets a fixed
        // question mark; the others are left empty here.
        string text = reward.rewardType == SpinRewardType.Random ? "?" : "";
        piece.amountTmp = ThemeWidgets.Caption(FlowUi.Place("Amount", arm, new Vector2(0.5f, 0.5f), new Vector2(0f, WheelSize * 0.19f), new Vector2(150f, 62f)),
            text, ThemeFonts.Caption, Color.Hex("#5A3A2A"));
        return piece;
    }

    /// <summary>
    /// Coins go by the tier that CoinTier returns, with every tier other than 0, 1 and 2 using the
    /// largest picture. Diamonds change picture at 6: an amount of 5 is small, 6 is medium. Random,
    /// like any type not named, falls through to the gift.
    /// </summary>
    public static string PictureOf(SpinReward reward) => reward.rewardType switch
    {
        SpinRewardType.Coin => DailyRewardTypeUI.CoinTier(reward.amount) switch
        {
            0 => RewardArt.CoinSmall,
            1 => RewardArt.CoinMedium,
            2 => RewardArt.CoinLarge,
            _ => RewardArt.CoinExtraLarge,
        },
        SpinRewardType.Diamond => reward.amount < 6 ? RewardArt.DiamondSmall : RewardArt.DiamondMedium,
        SpinRewardType.Remove => RewardArt.Remove,
        SpinRewardType.Undo => RewardArt.Undo,
        SpinRewardType.Shuffle => RewardArt.Shuffle,
        _ => RewardArt.Gift,
    };

    private static void Buttons(RectTransform content, PopupSpin popup)
    {
        // Both buttons and both covers share this position, so they stack instead of sitting side
        // by side. The covers start inactive, while the two buttons are left for the popup to
        // switch.
        Vector2 at = new(0f, 130f);
        Button free = ThemeWidgets.Button(content, "SpinButton", new Vector2(0.5f, 0f), at, ButtonSize, ThemeButtonStyle.Primary, "", popup.ButtonSpin);
        free.transform.Find("Caption").GetComponent<Label>().SetTerm("spin.free");
        popup.spinButtonObject = free.gameObject;
        Button ad = ThemeWidgets.Button(content, "SpinAdButton", new Vector2(0.5f, 0f), at, ButtonSize, ThemeButtonStyle.Ad, "", popup.ButtonSpinAds, ThemeArt.AdVideo);
        ad.transform.Find("Caption").GetComponent<Label>().SetTerm("spin.ad");
        popup.spinAdButtonObject = ad.gameObject;

        popup.spinAdBlockerObject = CountdownCover(content, "SpinAdCover", at, "spin.next_ad", out popup.spinAdCooldownTmp);
        popup.spinBlockerObject = CountdownCover(content, "SpinCover", at, "spin.tomorrow", out popup.spinCooldownTmp);
    }

    /// <summary>A cover in the buttons' place: why there is no spin now, and the time until there is.</summary>
    private static GameObject CountdownCover(RectTransform content, string name, Vector2 at, string term, out Label time)
    {
        // The cover is 160 wider than a button, 80 on each side, so it hides the one beneath
        // completely and has room for icon, text and time.
        RectTransform rt = FlowUi.Place(name, content, new Vector2(0.5f, 0f), at, new Vector2(ButtonSize.x + 160f, ButtonSize.y));
        Image face = ThemeWidgets.Sliced(rt, ThemeArt.Button, ThemePalette.Cover);
        // The cover has to catch the clicks itself, or they would reach the button it hides.
        face.raycastTarget = true;
        ThemeWidgets.Icon(FlowUi.Place("Icon", rt, new Vector2(0f, 0.5f), new Vector2(75f, 5f), new Vector2(86f, 86f)), ThemeArt.Timer);
        ThemeWidgets.Text(FlowUi.Place("Text", rt, new Vector2(0.5f, 0.5f), new Vector2(-10f, 5f), new Vector2(330f, 100f)), "",
            ThemeFonts.Caption, ThemePalette.Title).SetTerm(term);
        time = ThemeWidgets.Text(FlowUi.Place("Time", rt, new Vector2(1f, 0.5f), new Vector2(-120f, 5f), new Vector2(200f, 90f)), "",
            ThemeFonts.Body, ThemePalette.Title);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>The random box over the whole popup: a dimmed cover, the box with one of its eight pictures, the amount and Claim.</summary>
    private static SpinRandomReward RandomBox(Transform root)
    {
        RectTransform cover = FlowUi.Fill("RandomReward", root);
        // With no sprite this is a plain tinted area. It takes raycasts so that the wheel's
        // buttons cannot be pressed behind the open box.
        FlowUi.Image(cover, null, ThemePalette.Backdrop).raycastTarget = true;
        SpinRandomReward box = cover.gameObject.AddComponent<SpinRandomReward>();
        box.rewards = SpinWheelContent.BoxRewards();
        box.probabilities = SpinWheelContent.BoxWeights();

        RectTransform panel = FlowUi.Place("Box", cover, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(700f, 760f));
        ThemeWidgets.Panel(panel, ThemePalette.PanelEdge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", panel, 14f), ThemePalette.PanelFace);
        box.boxTf = panel;
        ThemeWidgets.Text(FlowUi.Place("Title", panel, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(600f, 90f)), "",
            ThemeFonts.Heading, ThemePalette.Ink).SetTerm("spin.box_title");
        RectTransform icons = FlowUi.Place("Icons", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(260f, 260f));
        // Each picture's position becomes its index in rewardObjects, which carries no other key.
        // Reordering this list changes which picture an index shows, so it has to stay in step
        // with the code that picks one.
        string[] pictures = [RewardArt.CoinSmall, RewardArt.CoinMedium, RewardArt.CoinLarge, RewardArt.DiamondSmall, RewardArt.DiamondMedium,
            RewardArt.Remove, RewardArt.Undo, RewardArt.Shuffle];
        box.rewardObjects = new GameObject[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            RectTransform icon = FlowUi.Fill("Icon" + i, icons);
            ThemeWidgets.Icon(icon, pictures[i]);
            icon.gameObject.SetActive(false);
            box.rewardObjects[i] = icon.gameObject;
        }
        box.amountTmp = ThemeWidgets.Caption(FlowUi.Place("Amount", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, -140f), new Vector2(400f, 90f)),
            "", ThemeFonts.Heading, ThemePalette.RibbonInk);
        // Claim goes to the box's own handler and not to PopupSpin, so the box must be added as a
        // component before this button is made.
        Button claim = ThemeWidgets.Button(panel, "ClaimButton", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(420f, 140f),
            ThemeButtonStyle.Primary, "", box.OnClickClaim);
        claim.transform.Find("Caption").GetComponent<Label>().SetTerm("spin.claim");
        cover.gameObject.SetActive(false);
        return box;
    }
}
