using Engine;

/// <summary>
/// Builds the home's shared objects of the cat's missions: the thought bubble, the wanted item with its sunray
/// (over the room, under the popups) and the first mission's description.
/// </summary>
public static class CatMissionSceneBuilder
{
    public const string BubbleArt = "art/ui/cat_mission/thought_bubble.png", SunrayArt = "art/ui/cat_mission/sunray.png";
    public static readonly Vector2 BubbleSize = new(300f, 300f);
    /// <summary>The icon's centre in the bubble (the cloud's middle), and its size: big enough to read at a glance.</summary>
    public static readonly Vector2 IconOffset = new(14f, 14f), IconSize = new(180f, 180f);
    public static readonly Vector2 ItemSize = new(300f, 300f), SunraySize = new(900f, 900f);
    /// <summary>The description sits at the bottom of the screen, under the zoomed cat's feet and clear of the banner.</summary>
    public const float DescriptionY = 365f;
    public static readonly Vector2 DescriptionSize = new(940f, 250f);

    /// <summary>The bubble, hidden, under <paramref name="parent"/> (it moves onto the cat's holder when shown).</summary>
    public static ThoughtBubble BuildThoughtBubble(Transform parent)
    {
        RectTransform rt = FlowUi.Place(nameof(ThoughtBubble), parent, new Vector2(0.5f, 0.5f), ThoughtBubble.OverCat, BubbleSize);
        ThoughtBubble bubble = rt.gameObject.AddComponent<ThoughtBubble>();
        bubble.body = FlowUi.Fill("Body", rt);
        FlowUi.Image(FlowUi.Fill("Cloud", bubble.body), ThemeArt.Sprite(BubbleArt), Color.white);
        bubble.iconImage = FlowUi.Image(FlowUi.Place("Icon", bubble.body, new Vector2(0.5f, 0.5f), IconOffset, IconSize), null, Color.white, preserveAspect: true);
        rt.gameObject.SetActive(false);
        return bubble;
    }

    /// <summary>The sunray and the wanted item, hidden, centred on <paramref name="overlay"/>; the sunray is drawn behind the item.</summary>
    public static (Image item, Image sunray) BuildItemFlight(RectTransform overlay)
    {
        Image sunray = FlowUi.Image(FlowUi.Place("CatMissionSunray", overlay, new Vector2(0.5f, 0.5f), Vector2.zero, SunraySize),
            ThemeArt.Sprite(SunrayArt), Color.white.WithAlpha(0f));
        Image item = FlowUi.Image(FlowUi.Place("CatMissionItem", overlay, new Vector2(0.5f, 0.5f), Vector2.zero, ItemSize),
            null, Color.white, preserveAspect: true);
        sunray.gameObject.SetActive(false);
        item.gameObject.SetActive(false);
        return (item, sunray);
    }

    /// <summary>The first mission's description: what a thought bubble means and how to bring the cat its wish.</summary>
    public static CanvasGroup BuildMissionDescription(RectTransform overlay)
    {
        RectTransform rt = FlowUi.Place("CatMissionDescription", overlay, new Vector2(0.5f, 0f), new Vector2(0f, DescriptionY), DescriptionSize);
        CanvasGroup group = rt.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        ThemeWidgets.Panel(rt, ThemePalette.PanelEdge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", rt, 12f), ThemePalette.PanelFace);
        ThemeWidgets.Text(FlowUi.Place("Title", rt, new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(860f, 72f)), "", ThemeFonts.Heading, ThemePalette.RibbonInk)
            .SetTerm("cat.mission.title");
        Label body = ThemeWidgets.Text(FlowUi.Place("Body", rt, new Vector2(0.5f, 0f), new Vector2(0f, 82f), new Vector2(880f, 150f)), "", ThemeFonts.Caption, ThemePalette.Ink);
        body.overflow = TextOverflow.Wrap;
        body.SetTerm("cat.mission.description");
        rt.gameObject.SetActive(false);
        return group;
    }
}
