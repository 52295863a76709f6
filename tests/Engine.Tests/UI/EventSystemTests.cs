/*
 * Drives the event system with simulated touches and checks which widget receives them and what it
 * does in response. Each test starts with a new canvas, puts buttons or other graphics around the
 * screen centre, taps or drags there through the host and then compares a list of recorded clicks
 * or events. Input is handled as the host steps, so results are read after stepping. The tests
 * cover hit order, masks, canvas groups, dragging against clicking, and button and toggle
 * behaviour.
 */
namespace Engine.Tests.UI;

public class EventSystemTests : UITest
{
    /// <summary>
    /// The middle of a 1080 x 1920 screen, where an element with zero offset is centred.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);
    private readonly Canvas canvas;

    public EventSystemTests() { canvas = MakeCanvas(); }

    private static Button MakeButton(string name, Component parent, Vector2 size, Vector2 offset, List<string> clicks)
    {
        Image image = MakeImage(name, parent, size, offset);
        Button button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>
    /// Steps two frames, because a tap needs the second one before its click can be relied on.
    /// </summary>
    private void Tap(Vector2 at)
    {
        host.Tap(at);
        host.Step(2);
    }

    [Fact]
    public void ATapOnAButtonClicksItOnceAndTheRawTouchStillShows()
    {
        var clicks = new List<string>();
        MakeButton("play", canvas, new Vector2(200, 100), Vector2.zero, clicks);
        host.Tap(Centre);
        host.Step();
        // The touch stays visible to code that polls the input although a button takes it.
        // IsPointerOverUI is how such code tells the two cases apart.
        Assert.Equal(1, Engine.Input.touchCount);
        Assert.True(Engine.Input.IsPointerOverUI(0));
        host.Step();
        Assert.Equal(new[] { "play" }, clicks);

        // The button reaches 100 to each side of the centre, so a tap 300 away misses it.
        host.Tap(Centre + new Vector2(300, 0));
        host.Step();
        Assert.Equal(1, Engine.Input.touchCount);
        Assert.False(Engine.Input.IsPointerOverUI(0));
        host.Step();
        Assert.Single(clicks);
    }

    /// <summary>
    /// The drag threshold lies between 9 and 11. Below it the release gives a click; above it
    /// begin, drag and end come instead. The pad reaches 150 from its centre, so the 200 drag
    /// leaves it midway: exit comes between drags, and the dragged object still gets its up and
    /// end.
    /// </summary>
    [Theory]
    [InlineData(9f, "enter,down,up,click,exit")]
    [InlineData(11f, "enter,down,begin,drag,up,end,exit")]
    [InlineData(200f, "enter,down,begin,drag,exit,drag,up,end")]
    public void ADragPastTheThresholdReplacesTheClick(float distance, string expected)
    {
        var log = new List<string>();
        Image pad = MakeImage("pad", canvas, new Vector2(300, 300));
        pad.gameObject.AddComponent<Recorder>().log = log;
        host.Drag(Centre, Centre + new Vector2(distance, 0), 0.2f);
        host.Step();
        // The number of drag events depends on the frame count, so repeats are folded before
        // comparing.
        Assert.Equal(expected, string.Join(",", Squash(log)));
    }

    [Fact]
    public void DraggingAButtonInsideAScrollViewScrollsAndDoesNotClick()
    {
        var clicks = new List<string>();
        ScrollRect scroll = MakeRect("scroll", canvas, new Vector2(600, 600)).gameObject.AddComponent<ScrollRect>();
        MakeImage("catcher", scroll, new Vector2(600, 600));
        RectTransform content = MakeRect("content", scroll, new Vector2(600, 1800));
        // The content is three times as tall as the view, which leaves room to scroll. Sideways
        // movement is switched off.
        scroll.content = content;
        scroll.horizontal = false;
        Button button = MakeButton("row", content, new Vector2(600, 200), Vector2.zero, clicks);

        host.PointerDown(Centre);
        host.Step(3);
        // The button shows as pressed at first, since a touch that has not moved could still
        // become a click.
        Assert.True(button.isPressed);
        // Moves up 10 per frame to 100 in total. Once this counts as a drag the scroll view takes
        // over, so the button is released and the later pointer-up must not click it.
        for (int i = 1; i <= 10; i++) { host.PointerMove(Centre + new Vector2(0, 10 * i)); host.Step(); }
        Assert.False(button.isPressed);
        host.PointerUp(Centre + new Vector2(0, 100));
        host.Step(2);
        Assert.Empty(clicks);
        Assert.True(content.anchoredPosition.y > 50, $"content moved to {content.anchoredPosition}");

        // A tap stops the gliding and reaches the row where it now is.
        Tap(Centre + new Vector2(0, content.anchoredPosition.y));
        Assert.Equal(new[] { "row" }, clicks);
    }

    [Fact]
    public void TheTopmostGraphicTakesTheTouch()
    {
        var clicks = new List<string>();
        Canvas popups = MakeCanvas("popups", 5);
        MakeButton("popupButton", popups, new Vector2(200, 200), Vector2.zero, clicks);
        MakeButton("under", canvas, new Vector2(200, 200), Vector2.zero, clicks);
        MakeButton("over", canvas, new Vector2(200, 200), Vector2.zero, clicks);
        Tap(Centre);
        // Moves the popup canvas beneath the main one, so the second tap goes to "over", which
        // draws after "under" within its canvas.
        popups.sortingOrder = -1;
        Tap(Centre);
        Assert.Equal(new[] { "popupButton", "over" }, clicks);

        var hits = new List<RaycastResult>();
        EventSystem.current.RaycastAll(Centre, hits);
        // Results run from the topmost to the lowest, the reverse of the drawing order.
        Assert.Equal(new[] { "over", "under", "popupButton" }, hits.Select(h => h.gameObject.name));
    }

    [Fact]
    public void AFullScreenImageOnTopSwallowsTouchesUnlessItIsNotARaycastTarget()
    {
        var clicks = new List<string>();
        MakeButton("button", canvas, new Vector2(200, 200), Vector2.zero, clicks);
        Canvas blockerCanvas = MakeCanvas("blocker", 10);
        Image blocker = MakeImage("blocker", blockerCanvas, Vector2.zero);
        blocker.rectTransform.Stretch();
        // A fully clear image draws nothing but still catches touches; only raycastTarget decides
        // that.
        blocker.color = Color.clear;
        Tap(Centre);
        Assert.Empty(clicks);
        Assert.Equal("blocker", EventSystem.current.Raycast(Centre).gameObject.name);
        blocker.raycastTarget = false;
        Tap(Centre);
        Assert.Equal(new[] { "button" }, clicks);
    }

    [Fact]
    public void CanvasGroupsLetTouchesThroughOrSwitchWidgetsOff()
    {
        var clicks = new List<string>();
        MakeButton("below", canvas, new Vector2(200, 200), Vector2.zero, clicks);
        RectTransform panel = MakeRect("panel", canvas, new Vector2(400, 400));
        CanvasGroup group = panel.gameObject.AddComponent<CanvasGroup>();
        Button above = MakeButton("above", panel, new Vector2(200, 200), Vector2.zero, clicks);

        // The two flags differ. Without blocksRaycasts the touch passes through the panel to
        // "below". With interactable off, "above" still catches the touch but ignores it, so
        // neither button clicks.
        group.blocksRaycasts = false;
        Tap(Centre);
        group.blocksRaycasts = true;
        group.interactable = false;
        Tap(Centre);
        Assert.Equal(new[] { "below" }, clicks);
        Assert.Equal(above.disabledColor, above.targetGraphic.StateTint);

        group.interactable = true;
        Tap(Centre);
        Assert.Equal(new[] { "below", "above" }, clicks);
        // Switching the group back on must also clear the disabled tint.
        Assert.Equal(Color.white, above.targetGraphic.StateTint);
        // The button's own switch works apart from the group's, so the click count stays at 2.
        above.interactable = false;
        Tap(Centre);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void MaskedPartsOfAGraphicDoNotCatchTouches()
    {
        var clicks = new List<string>();
        RectTransform viewport = MakeRect("viewport", canvas, new Vector2(200, 200));
        viewport.gameObject.AddComponent<RectMask2D>();
        MakeButton("long", viewport, new Vector2(800, 100), Vector2.zero, clicks);
        // The point is inside the button, which reaches 400 from the centre, but outside the
        // viewport, which reaches 100. The second tap, at 50, is inside both.
        Tap(Centre + new Vector2(300, 0));
        Assert.Empty(clicks);
        Tap(Centre + new Vector2(50, 0));
        Assert.Equal(new[] { "long" }, clicks);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    [InlineData(1f, true)]
    public void ABoxScaledToNothingCatchesNoTouches(float scale, bool hit)
    {
        // A popup box about the canvas origin (the screen's lower-left corner), growing from scale 0.
        var clicks = new List<string>();
        Button box = MakeButton("box", canvas, new Vector2(400, 400), Vector2.zero, clicks);
        box.rectTransform.anchorMin = box.rectTransform.anchorMax = Vector2.zero;
        box.transform.localScale = new Vector3(scale, scale, 1);
        // The box reaches 200 * scale from the corner, so (60, 60) is inside at 0.5, where it
        // reaches 100. At scale 0 the box has no area and must catch nothing.
        Assert.Equal(hit, EventSystem.current.Raycast(new Vector2(60, 60)).isValid);
    }

    [Fact]
    public void AHeldButtonShrinksAndGrowsBackWhenReleased()
    {
        var clicks = new List<string>();
        Button button = MakeButton("button", canvas, new Vector2(200, 200), Vector2.zero, clicks);
        // A scale other than 1 shows that pressing multiplies the button's own scale by 0.92,
        // giving 1.84, and that release returns to 2 rather than to 1.
        button.transform.localScale = new Vector3(2, 2, 1);
        host.PointerDown(Centre);
        host.Advance(0.3f);
        Assert.Equal(2 * 0.92f, button.transform.localScale.x, 3);
        host.PointerUp(Centre);
        host.Advance(0.3f);
        Assert.Equal(2f, button.transform.localScale.x, 3);
        Assert.Single(clicks);

        // A disabled button must not react to being held, so its scale stays at 2.
        button.interactable = false;
        host.PointerDown(Centre);
        host.Advance(0.3f);
        Assert.Equal(2f, button.transform.localScale.x, 3);
    }

    [Fact]
    public void AButtonHiddenWhilePressedComesBackAtItsOwnSize()
    {
        Button button = MakeButton("button", canvas, new Vector2(200, 200), Vector2.zero, new List<string>());
        host.PointerDown(Centre);
        host.Advance(0.3f);
        // Hiding has to restore the size at once. No step follows, so an animation back would have
        // no time to run.
        button.gameObject.SetActive(false);
        Assert.Equal(1f, button.transform.localScale.x, 3);
    }

    [Fact]
    public void ToggleFlipsOnClickAndShowsItsCheckMark()
    {
        Image background = MakeImage("toggle", canvas, new Vector2(100, 100));
        Image check = MakeImage("check", background, new Vector2(50, 50));
        // Keeps the mark from catching the tap in place of the toggle's background.
        check.raycastTarget = false;
        Toggle toggle = background.gameObject.AddComponent<Toggle>();
        toggle.graphic = check;
        var values = new List<bool>();
        toggle.onValueChanged.AddListener(values.Add);
        // Puts the toggle in a known state and updates the mark without adding to values, so the
        // list holds just the two taps.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.enabled);
        Tap(Centre);
        Tap(Centre);
        Assert.Equal(new[] { true, false }, values);
        toggle.isOn = true;
        Assert.True(check.enabled);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        var clicks = new List<string>();
        Button button = MakeButton("button", canvas, new Vector2(200, 200), Vector2.zero, clicks);
        // Drops the listener added by MakeButton, which would otherwise put "button" in the list.
        button.onClick.RemoveAllListeners();
        // Kept in a variable because RemoveListener needs the same delegate that was added.
        Action first = () => clicks.Add("first");
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(first);
        // Removes a listener while the event is being raised. The first tap gives "first" and
        // "second", the next just "second"; the throwing listener ahead of them stops neither.
        button.onClick.AddListener(() => { clicks.Add("second"); button.onClick.RemoveListener(first); });
        Tap(Centre);
        Tap(Centre);
        Assert.Equal(new[] { "first", "second", "second" }, clicks);
        Assert.True(world.Log.Contains("boom", LogLevel.Error));
    }

    /// <summary>
    /// Yields an entry when it differs from the one before it, so "drag, drag, exit, drag" becomes
    /// "drag, exit, drag". An empty log gives an empty result.
    /// </summary>
    private static IEnumerable<string> Squash(List<string> log)
    {
        for (int i = 0; i < log.Count; i++)
            if (i == 0 || log[i] != log[i - 1]) yield return log[i];
    }

    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
        IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Has to be set before the first pointer event, since each handler adds to it without a
        /// check.
        /// </summary>
        public List<string> log;
        public void OnPointerDown(PointerEventData e) => log.Add("down");
        public void OnPointerUp(PointerEventData e) => log.Add("up");
        public void OnPointerClick(PointerEventData e) => log.Add("click");
        public void OnPointerEnter(PointerEventData e) => log.Add("enter");
        public void OnPointerExit(PointerEventData e) => log.Add("exit");
        public void OnBeginDrag(PointerEventData e) => log.Add("begin");
        public void OnDrag(PointerEventData e) => log.Add("drag");
        public void OnEndDrag(PointerEventData e) => log.Add("end");
    }
}
