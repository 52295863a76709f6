namespace Engine;

/// <summary>
/// Turns the frame's touches into interface events, once per frame right after input is read (before any
/// update). For each pointer it raycasts the canvases (<see cref="Raycast"/>) and sends, to the nearest
/// handler on or above the hit object:
/// <list type="bullet">
/// <item>at the press: pointer down (to the nearest <see cref="IPointerDownHandler"/>; that object, or failing
/// one the nearest click handler, takes the press), and potential-drag to the nearest <see cref="IDragHandler"/>;</item>
/// <item>when the press has moved <see cref="pixelDragThreshold"/> pixels: begin drag to the drag handler (the
/// press is then over: pointer up goes to the press object and no click follows), then drag on every frame the
/// pointer moves;</item>
/// <item>at the release: pointer up to the press object, click if the release is over the same click handler
/// and no drag happened, then end drag;</item>
/// <item>enter and exit while a pointer is down, as it moves between objects.</item>
/// </list>
/// A press that hits the interface marks its touch as used (<see cref="InputState.IsPointerOverUI"/>); the raw
/// touch stays visible to the game, which decides what to do with it.
/// </summary>
public sealed class EventSystem
{
    private static readonly WorldLocal<EventSystem> perWorld = new(() => new EventSystem());

    private readonly UIRaycaster raycaster = new();
    private readonly List<PointerEventData> pointers = new(4);
    private readonly Stack<PointerEventData> spare = new();
    private readonly List<int> seen = new(4);
    private readonly Func<int, bool> overHook;
    private PointerEventData scrollData;

    /// <summary>Movement in screen pixels from the press after which a press becomes a drag.</summary>
    public int pixelDragThreshold = 10;

    private EventSystem()
    {
        overHook = IsPointerOverGameObject;
        World.Current.AddSystem(FrameStage.BeforeUpdate, -900, Process);
    }

    /// <summary>The event system of the current world (made, and its frame step registered, on first use).</summary>
    public static EventSystem current => perWorld.Value;

    /// <summary>True when the pointer is over an interface element that catches touches (for the mouse also while it hovers).</summary>
    public bool IsPointerOverGameObject(int pointerId = 0)
    {
        if (pointerId < 0) pointerId = 0;
        PointerEventData data = Find(pointerId);
        if (data is not null) return data.pointerCurrentRaycast.isValid;
        return pointerId == 0 && raycaster.Raycast(InputState.Current.mousePosition).isValid;
    }

    /// <summary>The topmost interface graphic under a screen point.</summary>
    public RaycastResult Raycast(Vector2 screenPoint) => raycaster.Raycast(screenPoint);

    /// <summary>Every interface graphic under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results) => raycaster.RaycastAll(screenPoint, results);

    /// <summary>The event data of a pointer that is down, or null.</summary>
    public PointerEventData GetPointer(int pointerId) => Find(pointerId);

    private void Process()
    {
        InputState input = InputState.Current;
        if (!ReferenceEquals(input.PointerOverUIHook, overHook)) input.PointerOverUIHook = overHook;
        seen.Clear();
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            Touch t = touches[i];
            seen.Add(t.fingerId);
            PointerEventData data = Find(t.fingerId);
            bool isNew = data is null;
            if (isNew)
            {
                if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
                data = Track(t);
            }
            data.delta = t.position - data.position;
            data.position = t.position;
            data.pointerCurrentRaycast = raycaster.Raycast(t.position);
            EnterExit(data, data.pointerCurrentRaycast.gameObject);
            // A touch first seen after it began (the event system was made during the press) is pressed now.
            if (t.phase == TouchPhase.Began || isNew)
            {
                Press(data);
                if (data.pointerCurrentRaycast.isValid) input.MarkPointerUsedByUI(t.fingerId);
            }
            Move(data);
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) Release(data, t.phase == TouchPhase.Canceled);
        }
        // A pointer that vanished without an end (input reset, for example) ends as canceled.
        for (int i = pointers.Count - 1; i >= 0; i--)
            if (!seen.Contains(pointers[i].pointerId)) Release(pointers[i], canceled: true);
        Scroll(input);
    }

    private PointerEventData Track(Touch t)
    {
        PointerEventData data = spare.Count > 0 ? spare.Pop() : new PointerEventData();
        data.pointerId = t.fingerId;
        data.button = PointerEventData.InputButton.Left;
        data.position = data.pressPosition = t.position;
        data.delta = Vector2.zero;
        data.pointerEnter = null;
        data.used = false;
        data.ResetPress();
        pointers.Add(data);
        return data;
    }

    private PointerEventData Find(int id)
    {
        for (int i = 0; i < pointers.Count; i++) if (pointers[i].pointerId == id) return pointers[i];
        return null;
    }

    private static void Press(PointerEventData data)
    {
        GameObject hit = data.pointerCurrentRaycast.gameObject;
        data.ResetPress();
        data.eligibleForClick = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        data.rawPointerPress = hit;
        if (hit is null) return;
        GameObject press = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d));
        data.pointerPress = press ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (data.pointerDrag is not null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move(PointerEventData data)
    {
        if (!data.pointerDrag) { data.pointerDrag = null; return; }
        bool moving = data.delta.sqrMagnitude > 0;
        if (!data.dragging && moving &&
            (!data.useDragThreshold || (data.position - data.pressPosition).sqrMagnitude >= pixelDragThreshold * pixelDragThreshold))
        {
            ExecuteEvents.Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
            data.eligibleForClick = false;
            if (data.pointerPress is not null && !ReferenceEquals(data.pointerPress, data.pointerDrag))
            {
                ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.pointerPress = null;
                data.rawPointerPress = null;
            }
        }
        if (data.dragging && moving && data.pointerDrag)
            ExecuteEvents.Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerEventData data, bool canceled)
    {
        GameObject press = data.pointerPress;
        if (press is not null)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
            GameObject clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(data.pointerCurrentRaycast.gameObject);
            if (!canceled && data.eligibleForClick && ReferenceEquals(clickHandler, press))
                ExecuteEvents.Execute<IPointerClickHandler>(press, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.dragging && data.pointerDrag is not null)
            ExecuteEvents.Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        EnterExit(data, null);
        data.ResetPress();
        pointers.Remove(data);
        spare.Push(data);
    }

    // Exits the objects the pointer left and enters the ones it reached, stopping at their common parent.
    private static void EnterExit(PointerEventData data, GameObject now)
    {
        GameObject was = data.pointerEnter;
        if (ReferenceEquals(was, now)) return;
        data.pointerEnter = now;
        for (Transform t = was ? was.transform : null; t is not null; t = t.parent)
        {
            if (now && now.transform.IsChildOf(t)) break;
            ExecuteEvents.Execute<IPointerExitHandler>(t.gameObject, data, static (h, d) => h.OnPointerExit(d));
        }
        for (Transform t = now ? now.transform : null; t is not null; t = t.parent)
        {
            if (was && was.transform.IsChildOf(t)) break;
            ExecuteEvents.Execute<IPointerEnterHandler>(t.gameObject, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void Scroll(InputState input)
    {
        Vector2 delta = input.mouseScrollDelta;
        if (delta.sqrMagnitude <= 0) return;
        scrollData ??= new PointerEventData();
        scrollData.pointerId = 0;
        scrollData.position = input.mousePosition;
        scrollData.scrollDelta = delta;
        scrollData.pointerCurrentRaycast = raycaster.Raycast(scrollData.position);
        GameObject hit = scrollData.pointerCurrentRaycast.gameObject;
        if (hit is not null) ExecuteEvents.ExecuteHierarchy<IScrollHandler>(hit, scrollData, static (h, d) => h.OnScroll(d));
    }
}
