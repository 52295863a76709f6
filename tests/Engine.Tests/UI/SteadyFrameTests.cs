/*
 * Builds an interface that mixes wrapped rich text, automatic layout, masks, group fading,
 * scrolling and a button on two canvases, then checks that stepping and drawing it unchanged
 * allocates no managed memory. Anything added to the scene is covered by the same check, so a
 * feature that allocates per frame shows up here.
 */
namespace Engine.Tests.UI;

public class SteadyFrameTests : UITest
{
    [Fact]
    public void ASteadyInterfaceFrameAllocatesNothing()
    {
        Canvas canvas = MakeCanvas();
        Canvas popups = MakeCanvas("popups", 5);
        RectTransform list = MakeRect("list", canvas, new Vector2(600, 900));
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childControlWidth = group.childControlHeight = group.childForceExpandWidth = true;
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 6; i++)
        {
            Label label = MakeRect("row" + i, list, new Vector2(10, 10)).gameObject.AddComponent<Label>();
            label.text = $"Row <color=#FFCC00>{i}</color> with <b>bold</b> words that wrap";
            // Alternating rows have a shadow, so text with and without one is measured.
            label.shadow = i % 2 == 0;
            label.outlineWidth = 2;
        }
        RectTransform viewport = MakeRect("viewport", popups, new Vector2(500, 500));
        viewport.gameObject.AddComponent<RectMask2D>();
        viewport.gameObject.AddComponent<CanvasGroup>().alpha = 0.8f;
        MakeImage("back", viewport, new Vector2(500, 500)).gameObject.AddComponent<ScrollRect>().content = list;
        Button button = MakeImage("button", popups, new Vector2(200, 100), new Vector2(0, -400)).gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => { });
        Label counter = MakeRect("counter", button, new Vector2(200, 100)).gameObject.AddComponent<Label>();
        counter.text = "1250";
        counter.overflow = TextOverflow.ShrinkToFit;

        // The first frames may allocate while layouts, buffers and compiled code are set up, so
        // they run before the count starts.
        for (int i = 0; i < 5; i++) { host.Step(); Draw(); }
        // The counter covers this thread only, so work on other threads is not measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) { host.Step(); Draw(); }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // This extra draw comes after the measurement and shows that the frames had real content;
        // an empty scene would pass trivially.
        Assert.True(Draw().Count > 10);
        Assert.Equal(0, allocated);
    }
}
