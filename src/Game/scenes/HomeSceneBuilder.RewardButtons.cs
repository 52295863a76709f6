/*
 * Builds the round reward buttons of the left column and hands the reward popups' templates to the
 * UIManager. RewardButtons makes the three buttons through RewardButton and keeps their badges in
 * PanelHome. MakeRoomCovers uses the sizes and spacing declared here to find how far down the
 * column reaches.
 */
using Engine;

public static partial class HomeSceneBuilder
{
    /// <summary>The round buttons of the side columns, one under another, each with its caption below it.</summary>
    public const float RoundButtonSize = 130f, RoundButtonSpacing = RoundButtonSize + 60f;
    public const float CaptionDrop = 14f, CaptionHeight = 50f, CaptionWidth = RoundButtonSize + 50f;
    /// <summary>
    /// Must match the rows used in RewardButtons: MakeRoomCovers takes this minus 1 as the last
    /// row, and nothing checks the two against each other.
    /// </summary>
    public const int RewardButtonCount = 3;

    /// <summary>The check-in, lucky-spin and daily-quest buttons down the left column, each with its badge.</summary>
    private static void RewardButtons(PanelHome panel)
    {
        panel.dailyNotiObj = RewardButton(panel.leftRt, "DailyRewardButton", 0, RewardArt.Calendar, panel.ButtonDailyReward, "daily.button");
        panel.spinNotiObj = RewardButton(panel.leftRt, "LuckySpinButton", 1, RewardArt.Wheel, panel.ButtonLuckySpin, "spin.button");
        panel.dailyQuestNotiObj = RewardButton(panel.leftRt, "DailyQuestButton", 2, RewardArt.Scroll, panel.ButtonDailyQuest, "quest.button");
    }

    private static GameObject RewardButton(RectTransform column, string name, int row, string icon, Action onClick, string term)
    {
        // Rows 0, 1 and 2 give -150, -340 and -530 from the column's top, so the last button's
        // centre is 640 below the page's top.
        Vector2 offset = new(0f, -SideButtonDrop - row * RoundButtonSpacing);
        Button button = ThemeWidgets.IconButton(column, name, new Vector2(0.5f, 1f), offset, RoundButtonSize, icon, onClick);
        Label caption = ThemeWidgets.Caption(FlowUi.Place("Caption", button.transform, new Vector2(0.5f, 0f), new Vector2(0f, -CaptionDrop),
            new Vector2(CaptionWidth, CaptionHeight)), "", ThemeFonts.Badge * 0.85f, ThemePalette.RibbonInk);
        caption.SetTerm(term);
        GameObject badge = RewardArt.Badge(button.transform, RoundButtonSize);
        // Hidden until something switches it on through the panel field that holds it.
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The templates of the home scene's reward popups.</summary>
    private static void RewardPopupTemplates(UIManager ui)
    {
        ui.popupDailyRewardTemplate = PopupDailyRewardTemplate.Template;
        ui.popupSpinTemplate = PopupSpinTemplate.Template;
        ui.popupDailyQuestTemplate = PopupDailyQuestTemplate.Template;
        ui.popupOfferCoinTemplate = PopupOfferCoinTemplate.Template;
    }
}
