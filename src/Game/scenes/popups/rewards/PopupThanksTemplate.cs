/*
 * Builds the thank-you popup: the frame creates the PopupThanks, then the text, the diamond and
 * the Claim button are placed in its content, with Claim wired to the popup. No close button is
 * added here.
 */
using Engine;

/// <summary>The thank-you for watching an ad: a diamond and Claim.</summary>
public static class PopupThanksTemplate
{
    private static readonly Vector2 BoxSize = new(780f, 820f);

    public static readonly Template<PopupThanks> Template = new(nameof(PopupThanks), Build);

    private static PopupThanks Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "", BoxSize, out PopupThanks popup);
        frame.Title.SetTerm("thanks.title");
        RectTransform content = frame.Content;
        ThemeWidgets.Text(FlowUi.Place("Text", content, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(660f, 120f)), "",
            ThemeFonts.Body, ThemePalette.InkSoft).SetTerm("thanks.text");
        RectTransform gem = FlowUi.Place("Diamond", content, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(200f, 200f));
        ThemeWidgets.Icon(gem, ThemeArt.Diamond);
        // The amount is fixed text and is not read from PopupThanks, so a change to the reward has
        // to be repeated here.
        ThemeWidgets.Caption(FlowUi.Place("Amount", gem, new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(160f, 80f)), "+1",
            ThemeFonts.Heading, Color.Hex("#1F6DB3"));
        // Parented to the gem, so the flight starts at the middle of the picture the player sees.
        popup.diamondPi = RewardArt.Flight(gem, ThemeArt.Diamond);
        Button claim = ThemeWidgets.Button(content, "ClaimButton", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(440f, 140f),
            ThemeButtonStyle.Primary, "", popup.OnClickClaim);
        claim.transform.Find("Caption").GetComponent<Label>().SetTerm("thanks.claim");
        return popup;
    }
}
