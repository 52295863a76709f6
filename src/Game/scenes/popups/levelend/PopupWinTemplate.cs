/*
 * Builds the win popup's object tree and hands the parts that change to the PopupWin that
 * ThemePopupFrame.Build returns through its out argument. Template wraps Build, which needs only
 * the layer to build on. The buttons are wired to the popup's own handlers, so the popup must
 * exist before them. Build hides none of the four buttons; it stores their objects on the popup,
 * which has to choose among them because they share two places.
 */
using Engine;

/// <summary>
/// The win popup: the cat before soft golden rays, the coin reward in a pill, and the buttons the level index
/// chooses among (next level; continue; double reward, free or for an ad).
/// </summary>
public static class PopupWinTemplate
{
    public const string TitleTerm = "levelend.win.title";
    private static readonly Vector2 BoxSize = new(880f, 1100f);
    /// <summary>The box loses one row of buttons when only one button shows.</summary>
    private const float ButtonRow = 170f;
    private static readonly Vector2 ButtonSize = new(580f, 150f);

    public static readonly Template<PopupWin> Template = new(nameof(PopupWin), Build);

    private static PopupWin Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, TitleTerm, BoxSize, out PopupWin popup);
        RectTransform content = frame.Content;
        popup.boxRect = frame.Box;
        // The x is the height with one row of buttons, 1100 - 170 = 930, and the y is the full
        // 1100, so code that reads the pair depends on this order.
        popup.boxHeights = new Vector2(BoxSize.y - ButtonRow, BoxSize.y);

        popup.sunrayHolderTf = ThemeRays.Build(content, new Vector2(0.5f, 1f), new Vector2(0f, -260f), 760f);
        popup.cat = CatFigure.Build(content, "Cat", new Vector2(0.5f, 1f), new Vector2(0f, -450f), 380f);

        RectTransform reward = FlowUi.Place("Reward", content, new Vector2(0.5f, 1f), new Vector2(0f, -540f), new Vector2(360f, 110f));
        ThemeWidgets.Pill(reward, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Coin", reward, new Vector2(0f, 0.5f), new Vector2(62f, 2f), new Vector2(100f, 100f)), ThemeArt.Coin);
        popup.rewardAmountTmp = ThemeWidgets.Text(FlowUi.Place("Amount", reward, new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(220f, 90f)),
            "", ThemeFonts.Title, ThemePalette.Ink);

        // The free and the ad version stand in the same place, 170 above the lower row. That step
        // equals ButtonRow, so moving either row means changing the constant too.
        popup.doubleRewardFreeObj = ThemeWidgets.Button(content, "DoubleRewardFreeButton", new Vector2(0.5f, 0f), new Vector2(0f, 270f), ButtonSize,
            ThemeButtonStyle.Price, "levelend.win.claim_x2", popup.ButtonDoubleRewardFree, ThemeArt.Coin).BackIcon().gameObject;
        popup.doubleRewardObj = ThemeWidgets.Button(content, "DoubleRewardButton", new Vector2(0.5f, 0f), new Vector2(0f, 270f), ButtonSize,
            ThemeButtonStyle.Ad, "levelend.win.claim_x2", popup.ButtonDoubleReward, ThemeArt.AdVideo).gameObject;
        // Continue and next level also share one place, so only one of them can be seen properly
        // at a time.
        popup.continueObj = ThemeWidgets.Button(content, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(0f, 100f), ButtonSize,
            ThemeButtonStyle.Primary, "common.continue", popup.ButtonContinue, GameArt.House).gameObject;
        popup.nextLevelObj = ThemeWidgets.Button(content, "NextLevelButton", new Vector2(0.5f, 0f), new Vector2(0f, 100f), ButtonSize,
            ThemeButtonStyle.Primary, "levelend.win.next_level", popup.ButtonNextLevel, GameArt.Play).gameObject;
        return popup;
    }
}
