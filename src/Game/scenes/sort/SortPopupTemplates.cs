using Engine;

/// <summary>The sort minigame's popups: the undo and magnet offers, the last-level notice, the pause and the end.</summary>
public static class SortPopupTemplates
{
    private static readonly Vector2 OfferBox = new(860f, 900f);
    private static readonly Vector2 ButtonSize = new(520f, 150f);

    public static readonly Template<PopupUndo> Undo = new(nameof(PopupUndo), layer => Offer<PopupUndo>(layer, "sort.undo_title",
        "art/ui/booster_undo.png", "sort.undo_message"));

    public static readonly Template<PopupMagnet> Magnet = new(nameof(PopupMagnet), layer => Offer<PopupMagnet>(layer, "sort.magnet_title",
        "art/ui/booster_remove.png", "sort.magnet_message"));

    private static T Offer<T>(Transform layer, string titleTerm, string icon, string messageTerm) where T : PopupSortBooster, new()
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, titleTerm, OfferBox, out T popup);
        RectTransform content = frame.Content;
        RectTransform stage = FlowUi.Place("Stage", content, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(260f, 260f));
        FlowUi.Image(FlowUi.Fill("Glow", stage, -50f), ThemeArt.Sprite(ThemeArt.Glow), ThemePalette.Coin.WithAlpha(0.5f));
        ThemeWidgets.Icon(FlowUi.Fill("Icon", stage), icon);
        MinigamePopupParts.Message(content, messageTerm, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(720f, 150f));
        MinigamePopupParts.Button(content, "ReceiveButton", new Vector2(0.5f, 0f), new Vector2(0f, 130f), ButtonSize,
            ThemeButtonStyle.Ad, "sort.get_it", popup.ButtonReceive, ThemeArt.AdVideo);
        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }

    public static readonly Template<PopupWarning> Warning = new(nameof(PopupWarning), layer =>
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, "sort.warning_title", new Vector2(820f, 560f), out PopupWarning popup);
        RectTransform content = frame.Content;
        ThemeWidgets.Icon(FlowUi.Place("Star", content, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(170f, 170f)), "art/ui/star_shine.png");
        MinigamePopupParts.Message(content, "sort.warning_message", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(700f, 150f));
        return popup;
    });

    public static readonly Template<PopupPauseMinigame> Pause = new(nameof(PopupPauseMinigame), layer =>
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, "sort.pause_title", new Vector2(860f, 900f), out PopupPauseMinigame popup);
        RectTransform content = frame.Content;
        popup.toggleBM = PopupSettingsTemplate.Row<ToggleBM>(content, "MusicRow", "settings.music", ThemeArt.Music, -100f);
        popup.toggleSFX = PopupSettingsTemplate.Row<ToggleSFX>(content, "SoundRow", "settings.sound", ThemeArt.SoundOn, -245f);
        MinigamePopupParts.Button(content, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(0f, 300f), ButtonSize,
            ThemeButtonStyle.Primary, "sort.keep_playing", popup.ButtonClose, ThemeArt.Play);
        MinigamePopupParts.Button(content, "GiveUpButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), ButtonSize,
            ThemeButtonStyle.Neutral, "sort.give_up", popup.ButtonGiveUp, "art/ui/house.png");
        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    });

    public static readonly Template<PopupEndMinigame> End = new(nameof(PopupEndMinigame), layer =>
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, "sort.end_title", new Vector2(880f, 1100f), out PopupEndMinigame popup);
        RectTransform content = frame.Content;
        popup.sunrayHolderTf = ThemeRays.Build(content, new Vector2(0.5f, 1f), new Vector2(0f, -260f), 760f);
        popup.cat = CatFigure.Build(content, "Cat", new Vector2(0.5f, 1f), new Vector2(0f, -450f), 380f);
        RectTransform reward = FlowUi.Place("Reward", content, new Vector2(0.5f, 1f), new Vector2(0f, -540f), new Vector2(360f, 110f));
        ThemeWidgets.Pill(reward, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Diamond", reward, new Vector2(0f, 0.5f), new Vector2(62f, 2f), new Vector2(100f, 100f)), ThemeArt.Diamond);
        popup.diamondReward_tmp = ThemeWidgets.Text(FlowUi.Place("Amount", reward, new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(220f, 90f)),
            "", ThemeFonts.Title, ThemePalette.Ink);
        MinigamePopupParts.Message(content, "sort.end_message", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(720f, 120f));
        MinigamePopupParts.Button(content, "BackHomeButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), ButtonSize,
            ThemeButtonStyle.Primary, "sort.collect_home", popup.ButtonBackToHome, "art/ui/house.png");
        return popup;
    });
}
