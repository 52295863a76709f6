/*
 * Builds the three summary cards of the collection page and hands their changing parts to one
 * CollectionSummaryUI. SummaryCard returns the picture and passes out the value label, which
 * starts empty, while the caption is fixed by its term.
 */
using Engine;

public static partial class HomeSceneBuilder
{
    public const float SummaryTop = -300f, SummaryHeight = 200f;

    /// <summary>The collection page's strip of what the player owns: the rooms, the decor, the cat and its missions.</summary>
    private static void CollectionSummary(RectTransform page)
    {
        // Place gets the strip's centre, measured from the page's top: -300 - 200 / 2 = -400.
        RectTransform strip = FlowUi.Place("Summary", page, new Vector2(0.5f, 1f), new Vector2(0f, SummaryTop - SummaryHeight / 2f), new Vector2(1020f, SummaryHeight));
        CollectionSummaryUI ui = strip.gameObject.AddComponent<CollectionSummaryUI>();
        // Cards 320 wide at -340, 0 and 340 leave gaps of 20 and span 1000 of the strip's 1020.
        // Only the decor card has a fixed icon, so its returned picture is not kept.
        ui.roomImage = SummaryCard(strip, "Rooms", -340f, null, "decor.collection.rooms", out ui.roomsTmp);
        SummaryCard(strip, "Decor", 0f, DecorArt.SelectIcon, "decor.collection.looks", out ui.decorTmp);
        ui.catImage = SummaryCard(strip, "Cat", 340f, null, "decor.collection.cats", out ui.missionsTmp);
    }

    private static Image SummaryCard(RectTransform strip, string name, float x, string icon, string captionTerm, out Label value)
    {
        RectTransform card = FlowUi.Place(name, strip, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(320f, SummaryHeight));
        ThemeWidgets.Panel(card, ThemePalette.PanelEdge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", card, 8f), ThemePalette.PanelFace);
        // Without an icon the image starts with no sprite and keeps its aspect ratio, ready for a
        // picture set later.
        Image picture = icon is null
            ? FlowUi.Image(FlowUi.Place("Picture", card, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(130f, 130f)), null, Color.white, preserveAspect: true)
            : ThemeWidgets.Icon(FlowUi.Place("Picture", card, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(120f, 120f)), icon);
        ThemeWidgets.Text(FlowUi.Place("Caption", card, new Vector2(1f, 0.5f), new Vector2(-90f, 40f), new Vector2(170f, 60f)), "", ThemeFonts.Badge, ThemePalette.InkSoft)
            .SetTerm(captionTerm);
        value = ThemeWidgets.Text(FlowUi.Place("Value", card, new Vector2(1f, 0.5f), new Vector2(-90f, -30f), new Vector2(170f, 70f)), "", ThemeFonts.Body, ThemePalette.Ink);
        return picture;
    }
}
