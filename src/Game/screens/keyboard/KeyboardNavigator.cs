using Engine;

/// <summary>
/// Keyboard use of the interface, on every scene's interface root. Tab and Shift+Tab move a focus ring through the
/// buttons a tap could reach on the top popup (or, with no popup, on the screen); Enter presses the focused one.
/// Esc closes the top popup through its close button; in a level with no popup it opens the pause. During play
/// (a level, no popup) Tab and Enter are left to the board's keys.
/// </summary>
public sealed class KeyboardNavigator : Behaviour
{
    public static readonly Color RingColor = Color.Hex("#2F80ED");
    private const float RingInset = -14f;

    private Button focused;
    private RectTransform ring;
    private readonly List<Button> reachable = new();

    /// <summary>The button the focus ring is on, or none.</summary>
    public Button Focused => focused && UiReach.IsReachable(focused) ? focused : null;

    protected override void Update()
    {
        UIManager ui = UIManager.Instance;
        if (Input.GetKeyDown(KeyCode.Escape)) Escape(ui);
        bool playing = ui.FormGame && !ui.HaveActivePopup();
        if (!playing)
        {
            if (Input.GetKeyDown(KeyCode.Tab)) MoveFocus(ui, Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift) ? -1 : 1);
            else if (Input.GetKeyDown(KeyCode.Return) && Focused is { } button) button.Press();
        }
        ShowRing();
    }

    private void Escape(UIManager ui)
    {
        if (TopPopup(ui) is { } popup)
        {
            Transform close = FindChild(popup.transform, ThemeWidgets.CloseButtonName);
            if (close && close.TryGetComponent(out Button button) && UiReach.IsReachable(button)) button.Press();
            return;
        }
        if (ui.FormGame is { } form && !ui.IsUIBlockerActive && form.pauseObj && form.pauseObj.activeInHierarchy && form.isPlaying)
            form.ButtonPause();
    }

    /// <summary>Moves the focus to the next (or, with <paramref name="step"/> -1, the previous) reachable button in
    /// reading order: top to bottom, then left to right.</summary>
    public void MoveFocus(UIManager ui, int step)
    {
        reachable.Clear();
        Transform scope = TopPopup(ui)?.transform ?? (ui.formCanvas ? ui.formCanvas.transform : null);
        if (scope is null) return;
        foreach (Button b in scope.GetComponentsInChildren<Button>()) if (UiReach.IsReachable(b)) reachable.Add(b);
        if (reachable.Count == 0) { focused = null; return; }
        reachable.Sort(ReadingOrder);
        int at = focused ? reachable.IndexOf(focused) : -1;
        int next = at < 0 ? (step > 0 ? 0 : reachable.Count - 1) : ((at + step) % reachable.Count + reachable.Count) % reachable.Count;
        focused = reachable[next];
    }

    private static int ReadingOrder(Button a, Button b)
    {
        Vector2 pa = UiReach.ScreenCentre(a.rectTransform), pb = UiReach.ScreenCentre(b.rectTransform);
        // Buttons within a few pixels of the same height are one row.
        if (MathF.Abs(pa.y - pb.y) > 8f) return pb.y.CompareTo(pa.y);
        return pa.x.CompareTo(pb.x);
    }

    /// <summary>The popup drawn on top (the last showing one on the popup layer), or none.</summary>
    public static PopupBase TopPopup(UIManager ui)
    {
        Transform layer = ui.canvasPopupTransform;
        if (!layer) return null;
        for (int i = layer.childCount - 1; i >= 0; i--)
        {
            Transform child = layer.GetChild(i);
            if (child.gameObject.ActiveSelf && child.TryGetComponent(out PopupBase popup)) return popup;
        }
        return null;
    }

    private static Transform FindChild(Transform root, string name)
    {
        foreach (RectTransform t in root.GetComponentsInChildren<RectTransform>())
            if (t.name == name) return t;
        return null;
    }

    // The ring is a child of the focused button drawn over it, so it follows the button's moves and animations.
    private void ShowRing()
    {
        Button target = Focused;
        if (!target)
        {
            if (ring) ring.gameObject.SetActive(false);
            return;
        }
        if (!ring)
        {
            ring = FlowUi.Fill("FocusRing", target.transform, RingInset);
            ThemeWidgets.Sliced(ring, ThemeArt.Ring, RingColor);
        }
        if (ring.parent != target.transform)
        {
            ring.SetParent(target.transform, false);
            ring.anchorMin = Vector2.zero;
            ring.anchorMax = Vector2.one;
            ring.offsetMin = new Vector2(RingInset, RingInset);
            ring.offsetMax = new Vector2(-RingInset, -RingInset);
        }
        ring.SetAsLastSibling();
        if (!ring.gameObject.ActiveSelf) ring.gameObject.SetActive(true);
    }
}
