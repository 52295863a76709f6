/*
 * Defines the block jam's popups as templates, for its form to offer boosters, pause and end a
 * game. The booster offers and the pause are made by shared minigame templates from the names and
 * terms given here, while win and lose have their own build methods on top of MinigamePopupParts.
 * The static fields run Booster when the type is first initialised, but a grant runs only later,
 * when its offer calls it. UIManagerBuilder does not register these, so the block jam's scene has
 * to.
 */
using Engine;

/// <summary>The block jam's popups: the three booster offers, the pause, win and lose.</summary>
public static class BlockJamPopupTemplates
{
    private static readonly Vector2 EndBox = new(880f, 1080f);
    /// <summary>The block jam's rewarded ads for boosters.</summary>
    public const string AdPlacement = "in_minigame_2";

    public static readonly Template<PopupMinigameBooster> Undo = Booster("Undo", "blockjam.undo_title", "blockjam.undo_message",
        FormBlockJamBuilder.UndoIcon, "claim_undo", form => form.GetUndo());
    public static readonly Template<PopupMinigameBooster> Remove = Booster("Remove", "blockjam.remove_title", "blockjam.remove_message",
        FormBlockJamBuilder.RemoveIcon, "claim_remove", form => form.GetRemove());
    public static readonly Template<PopupMinigameBooster> Shuffle = Booster("Shuffle", "blockjam.shuffle_title", "blockjam.shuffle_message",
        FormBlockJamBuilder.ShuffleIcon, "claim_suffle", form => form.GetSuffle());
    public static readonly Template<PopupPauseMinigame> Pause = PopupPauseMinigameTemplate.Make("BlockJamPopupPause",
        new PopupPauseMinigame.Names("blockjam.pause_title", "blockjam.keep_playing", "blockjam.give_up",
            "give_up_catjam", "close_pause_catjam", "catjam", "setting", HoldsBoard: true));
    public static readonly Template<BlockJam_Minigame.PopupWin> Win = new("BlockJamPopupWin", BuildWin);
    public static readonly Template<BlockJam_Minigame.PopupLose> Lose = new("BlockJamPopupLose", BuildLose);

    /// <summary>
    /// Fills in what the three offers share. The name is joined to a prefix, so "Undo" gives the
    /// template "BlockJamPopupUndo", and grant says which booster the form hands out.
    /// </summary>
    private static Template<PopupMinigameBooster> Booster(string name, string title, string message, string icon, string adButton,
        Action<FormBlockJam_Minigame> grant) =>
        PopupMinigameBoosterTemplate.Make("BlockJamPopup" + name, new PopupMinigameBooster.Offer(title, message, "blockjam.watch_ad", icon,
            AdPlacement, adButton, "catjam", "ads", () =>
            {
                // The form is looked up when the grant runs, because none need exist when the
                // static fields are set. InstanceExisted is asked before Instance is touched, and
                // without a manager or a block jam form nothing is granted.
                if (UIManager.InstanceExisted() && UIManager.Instance.FormMinigameBlockJam is { } form) grant(form);
            }));

    /// <summary>
    /// Builds the win popup; the reward's amount starts empty and is filled through
    /// diamondReward_tmp. The only button added leads to ButtonBackToHome, so collecting and
    /// leaving are one step.
    /// </summary>
    private static BlockJam_Minigame.PopupWin BuildWin(Transform layer)
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, "blockjam.win_title", EndBox, out BlockJam_Minigame.PopupWin popup);
        RectTransform content = frame.Content;
        RectTransform stage = FlowUi.Place("Stage", content, new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(420f, 420f));
        // Created before the cat so that it lies behind it, and handed to the popup as
        // sunrayHolderTf, apart from the cat, so the glow can be moved alone.
        RectTransform rays = FlowUi.Fill("Sunrays", stage, -80f);
        FlowUi.Image(rays, ThemeArt.Sprite(ThemeArt.Glow), ThemePalette.Coin.WithAlpha(0.7f));
        popup.sunrayHolderTf = rays;
        ThemeWidgets.Icon(FlowUi.Fill("Cat", stage), "art/cat/icons/cat_heart_eyes.png");
        MinigamePopupParts.Message(content, "blockjam.win_message", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(720f, 110f));
        RectTransform reward = FlowUi.Place("Reward", content, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(340f, 110f));
        ThemeWidgets.Pill(reward, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Diamond", reward, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(96f, 96f)), ThemeArt.Diamond);
        // In the 340 wide pill the diamond ends at 108 and this text starts at 110, which is why
        // it sits 40 right of centre.
        popup.diamondReward_tmp = ThemeWidgets.Text(FlowUi.Place("Amount", reward, new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(200f, 90f)),
            "", ThemeFonts.Heading, ThemePalette.Ink);
        MinigamePopupParts.Button(content, "HomeButton", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(560f, 150f),
            ThemeButtonStyle.Primary, "blockjam.collect", popup.ButtonBackToHome);
        return popup;
    }

    /// <summary>
    /// Builds the lose popup, whose content is fixed: no field is handed over, and the one button
    /// goes to ButtonBackToHome as in the win popup. It uses its own box, 180 lower than EndBox, as
    /// it has no reward row.
    /// </summary>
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
