using Engine;

/// <summary>The block jam's popups: the three booster offers, settings, win and lose.</summary>
public static class BlockJamPopupTemplates
{
    private static readonly Vector2 OfferBox = new(860f, 980f);
    private static readonly Vector2 EndBox = new(880f, 1080f);

    public static readonly Template<PopupUndo_CatJam> Undo = new(nameof(PopupUndo_CatJam),
        layer => Offer<PopupUndo_CatJam>(layer, "blockjam.undo_title", "blockjam.undo_message", FormBlockJamBuilder.UndoIcon));
    public static readonly Template<PopupRemove_CatJam> Remove = new(nameof(PopupRemove_CatJam),
        layer => Offer<PopupRemove_CatJam>(layer, "blockjam.remove_title", "blockjam.remove_message", FormBlockJamBuilder.RemoveIcon));
    public static readonly Template<PopupSuffle_CatJam> Suffle = new(nameof(PopupSuffle_CatJam),
        layer => Offer<PopupSuffle_CatJam>(layer, "blockjam.shuffle_title", "blockjam.shuffle_message", FormBlockJamBuilder.ShuffleIcon));
    public static readonly Template<PopupPause_CatJam> Pause = new(nameof(PopupPause_CatJam), BuildPause);
    public static readonly Template<BlockJam_Minigame.PopupWin> Win = new("BlockJamPopupWin", BuildWin);
    public static readonly Template<BlockJam_Minigame.PopupLose> Lose = new("BlockJamPopupLose", BuildLose);

    private static T Offer<T>(Transform layer, string title, string message, string icon) where T : PopupBoosterCatJam, new()
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, title, OfferBox, out T popup);
        RectTransform content = frame.Content;
        RectTransform stage = FlowUi.Place("Stage", content, new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(340f, 340f));
        FlowUi.Image(FlowUi.Fill("Glow", stage, -40f), ThemeArt.Sprite(ThemeArt.Glow), ThemePalette.Coin.WithAlpha(0.5f));
        ThemeWidgets.Icon(FlowUi.Fill("Icon", stage), icon);
        MinigamePopupParts.Message(content, message, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(720f, 170f));
        MinigamePopupParts.Button(content, "ReceiveButton", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(560f, 150f),
            ThemeButtonStyle.Ad, "blockjam.watch_ad", popup.ButtonReceive, ThemeArt.AdVideo);
        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }

    private static PopupPause_CatJam BuildPause(Transform layer)
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, "blockjam.pause_title", new Vector2(860f, 800f), out PopupPause_CatJam popup);
        RectTransform content = frame.Content;
        ThemeWidgets.Icon(FlowUi.Place("Cat", content, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(200f, 200f)), "art/cat/icons/cat_weary.png");
        MinigamePopupParts.Message(content, "blockjam.pause_message", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(720f, 150f));
        MinigamePopupParts.Button(content, "GiveUpButton", new Vector2(0.5f, 0f), new Vector2(-190f, 120f), new Vector2(340f, 140f),
            ThemeButtonStyle.Neutral, "blockjam.give_up", popup.ButtonGiveUp);
        MinigamePopupParts.Button(content, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(190f, 120f), new Vector2(340f, 140f),
            ThemeButtonStyle.Primary, "blockjam.keep_playing", popup.ButtonClose);
        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }

    private static BlockJam_Minigame.PopupWin BuildWin(Transform layer)
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, "blockjam.win_title", EndBox, out BlockJam_Minigame.PopupWin popup);
        RectTransform content = frame.Content;
        RectTransform stage = FlowUi.Place("Stage", content, new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(420f, 420f));
        RectTransform rays = FlowUi.Fill("Sunrays", stage, -80f);
        FlowUi.Image(rays, ThemeArt.Sprite(ThemeArt.Glow), ThemePalette.Coin.WithAlpha(0.7f));
        popup.sunrayHolderTf = rays;
        ThemeWidgets.Icon(FlowUi.Fill("Cat", stage), "art/cat/icons/cat_heart_eyes.png");
        MinigamePopupParts.Message(content, "blockjam.win_message", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(720f, 110f));
        RectTransform reward = FlowUi.Place("Reward", content, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(340f, 110f));
        ThemeWidgets.Pill(reward, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Diamond", reward, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(96f, 96f)), ThemeArt.Diamond);
        popup.diamondReward_tmp = ThemeWidgets.Text(FlowUi.Place("Amount", reward, new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(200f, 90f)),
            "", ThemeFonts.Heading, ThemePalette.Ink);
        MinigamePopupParts.Button(content, "HomeButton", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(560f, 150f),
            ThemeButtonStyle.Primary, "blockjam.collect", popup.ButtonBackToHome);
        return popup;
    }

    private static BlockJam_Minigame.PopupLose BuildLose(Transform layer)
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, "blockjam.lose_title", new Vector2(860f, 900f), out BlockJam_Minigame.PopupLose popup);
        RectTransform content = frame.Content;
        ThemeWidgets.Icon(FlowUi.Place("Cat", content, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(260f, 260f)), ThemeArt.CatCrying);
        MinigamePopupParts.Message(content, "blockjam.lose_message", new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(720f, 170f));
        MinigamePopupParts.Button(content, "HomeButton", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(560f, 150f),
            ThemeButtonStyle.Primary, "blockjam.back_home", popup.ButtonBackToHome);
        return popup;
    }
}
