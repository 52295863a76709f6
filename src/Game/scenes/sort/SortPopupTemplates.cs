/*
 * Declares the minigame's popups as static templates, each of which builds its popup under the
 * layer it is given. The scene builder hands them to the interface manager. Undo and Magnet share
 * Booster and differ in their texts, icon, ad button name and reward; Pause only supplies names to
 * a common maker, while Warning and End lay out their own content. The templates are shared and
 * outlive a single popup, so their builders should keep nothing that belongs to one popup or form.
 */
using Engine;

/// <summary>The sort minigame's popups: the undo and magnet offers, the last-level notice, the pause and the end.</summary>
public static class SortPopupTemplates
{
    private static readonly Vector2 ButtonSize = new(520f, 150f);
    /// <summary>The sort minigame's rewarded ads for boosters.</summary>
    public const string AdPlacement = "in_minigame_1";

    public static readonly Template<PopupMinigameBooster> Undo = Booster("Undo", "sort.undo_title", "sort.undo_message",
        "art/ui/booster_undo.png", "claim_undo", form => form.IncreaseUndo());
    public static readonly Template<PopupMinigameBooster> Magnet = Booster("Magnet", "sort.magnet_title", "sort.magnet_message",
        "art/ui/booster_remove.png", "claim_magnet", form => form.IncreaseMagnet());

    /// <summary>
    /// The grant receives the form as an argument instead of capturing it, since no form needs to
    /// exist when these static templates are created.
    /// </summary>
    private static Template<PopupMinigameBooster> Booster(string name, string title, string message, string icon, string adButton,
        Action<FormMinigame> grant) =>
        PopupMinigameBoosterTemplate.Make("SortPopup" + name, new PopupMinigameBooster.Offer(title, message, "sort.get_it", icon,
            AdPlacement, adButton, "minigame", "sort", () =>
            {
                // The form is looked up when the reward callback runs. If there is no manager or
                // no form by then, nothing is granted and no error is raised.
                if (UIManager.InstanceExisted() && UIManager.Instance.FormMinigameSort is { } form) grant(form);
            }));

    public static readonly Template<PopupWarning> Warning = new(nameof(PopupWarning), layer =>
    {
        // Frame creates the popup component too and returns it through the out parameter; that
        // component is what the template must return.
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, "sort.warning_title", new Vector2(820f, 560f), out PopupWarning popup);
        RectTransform content = frame.Content;
        ThemeWidgets.Icon(FlowUi.Place("Star", content, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(170f, 170f)), "art/ui/star_shine.png");
        MinigamePopupParts.Message(content, "sort.warning_message", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(700f, 150f));
        return popup;
    });

    /// <summary>
    /// The names are plain strings told apart by position only, so the compiler will not notice two
    /// of them being swapped.
    /// </summary>
    public static readonly Template<PopupPauseMinigame> Pause = PopupPauseMinigameTemplate.Make(nameof(PopupPauseMinigame),
        new PopupPauseMinigame.Names("sort.pause_title", "sort.keep_playing", "sort.give_up", "give_up", "close_pause", "minigame", "sort",
            HoldsBoard: false));

    public static readonly Template<PopupEndMinigame> End = new(nameof(PopupEndMinigame), layer =>
    {
        ThemePopupFrame frame = MinigamePopupParts.Frame(layer, "sort.end_title", new Vector2(880f, 1100f), out PopupEndMinigame popup);
        RectTransform content = frame.Content;
        // The rays are built before the cat and the reward pill, so both are drawn in front of
        // them.
        popup.sunrayHolderTf = ThemeRays.Build(content, new Vector2(0.5f, 1f), new Vector2(0f, -260f), 760f);
        popup.cat = CatFigure.Build(content, "Cat", new Vector2(0.5f, 1f), new Vector2(0f, -450f), 380f);
        RectTransform reward = FlowUi.Place("Reward", content, new Vector2(0.5f, 1f), new Vector2(0f, -540f), new Vector2(360f, 110f));
        ThemeWidgets.Pill(reward, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Diamond", reward, new Vector2(0f, 0.5f), new Vector2(62f, 2f), new Vector2(100f, 100f)), ThemeArt.Diamond);
        // Left empty here; the popup keeps the label so that the amount can be written once it is
        // known.
        popup.diamondReward_tmp = ThemeWidgets.Text(FlowUi.Place("Amount", reward, new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(220f, 90f)),
            "", ThemeFonts.Title, ThemePalette.Ink);
        MinigamePopupParts.Message(content, "sort.end_message", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(720f, 120f));
        // The handler is a method of this very popup, so the button can only be made after Frame
        // has supplied it.
        MinigamePopupParts.Button(content, "BackHomeButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), ButtonSize,
            ThemeButtonStyle.Primary, "sort.collect_home", popup.ButtonBackToHome, "art/ui/house.png");
        return popup;
    });
}
