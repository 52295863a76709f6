namespace Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/> (this object's rectangle
/// when not set) along the allowed axes. When let go the content glides on with <see cref="inertia"/>, slowing
/// by <see cref="decelerationRate"/> per second; past an edge it is held back (<see cref="MovementType.Clamped"/>)
/// or stretches and springs back in about <see cref="elasticity"/> seconds (<see cref="MovementType.Elastic"/>).
/// Content smaller than the viewport rests at its pivot's side. Put a <see cref="RectMask2D"/> on the viewport
/// to clip the content to it. Runs in real time.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>What happens when the content is moved past an edge.</summary>
    public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }

    /// <summary>The rectangle that scrolls.</summary>
    public RectTransform content;
    /// <summary>The visible window; this object's rectangle when not set.</summary>
    public RectTransform viewport;
    /// <summary>Allows scrolling along x.</summary>
    public bool horizontal = true;
    /// <summary>Allows scrolling along y.</summary>
    public bool vertical = true;
    /// <summary>Free, elastic or clamped at the edges.</summary>
    public MovementType movementType = MovementType.Elastic;
    /// <summary>About how many seconds elastic content takes to spring back.</summary>
    public float elasticity = 0.1f;
    /// <summary>Keep gliding after a drag is let go.</summary>
    public bool inertia = true;
    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units moved per mouse-wheel step.</summary>
    public float scrollSensitivity = 50f;

    /// <summary>Speed of the content in canvas units per second.</summary>
    public Vector2 velocity;
    /// <summary>Called with <see cref="normalizedPosition"/> whenever the content moved.</summary>
    public UIEvent<Vector2> onValueChanged { get; } = new();

    private Rect viewBounds, contentBounds;
    private Vector2 pointerStart, contentStart, previousPosition;
    private bool dragging, hasPrevious;

    private RectTransform View => viewport ? viewport : rectTransform;

    /// <summary>True while the content is being dragged.</summary>
    public bool isDragging => dragging;

    /// <summary>Stops any gliding at once.</summary>
    public void StopMovement() => velocity = Vector2.zero;

    // ---- position ----

    /// <summary>0 shows the content's left (bottom) end, 1 its right (top) end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(value.x, 0); SetNormalized(value.y, 1); }
    }

    /// <summary>Horizontal part of <see cref="normalizedPosition"/>.</summary>
    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(value, 0); }
    /// <summary>Vertical part of <see cref="normalizedPosition"/>.</summary>
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float cMin = Axis(contentBounds.min, axis), cSize = Axis(contentBounds.size, axis);
        float vMin = Axis(viewBounds.min, axis), vSize = Axis(viewBounds.size, axis);
        if (cSize <= vSize + 1e-4f) return vMin > cMin + 1e-4f ? 1 : 0;
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (!content) return;
        UpdateBounds();
        float hidden = Axis(contentBounds.size, axis) - Axis(viewBounds.size, axis);
        float wantedMin = Axis(viewBounds.min, axis) - value * hidden;
        float shift = wantedMin - Axis(contentBounds.min, axis);
        if (MathF.Abs(shift) < 1e-4f) return;
        Vector2 p = content.anchoredPosition;
        if (axis == 0) p.x += shift; else p.y += shift;
        content.anchoredPosition = p;
        UpdateBounds();
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.x : v.y;

    // ---- dragging ----

    /// <summary>Stops any gliding when a finger goes down.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.zero;

    /// <summary>Starts dragging from the press point.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!content || !isActiveAndEnabled || eventData.button != PointerEventData.InputButton.Left) return;
        UpdateBounds();
        // From the press point, so the grabbed spot of the content stays under the finger.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, eventData.pressPosition, out pointerStart)) return;
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    /// <summary>Moves the content with the pointer, stretching past the edges when elastic.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !content) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, eventData.position, out Vector2 local)) return;
        UpdateBounds();
        Vector2 position = contentStart + (local - pointerStart);
        Vector2 offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.x != 0) position.x -= RubberDelta(offset.x, viewBounds.width);
            if (offset.y != 0) position.y -= RubberDelta(offset.y, viewBounds.height);
        }
        SetContentPosition(position);
    }

    /// <summary>Ends the drag; the content may glide on.</summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>Scrolls by wheel steps of <see cref="scrollSensitivity"/>; a view that scrolls only sideways moves its
    /// content left as the wheel turns down.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (!content || !isActiveAndEnabled) return;
        UpdateBounds();
        Vector2 delta = eventData.scrollDelta;
        delta.y = -delta.y;
        if (vertical && !horizontal) { if (MathF.Abs(delta.x) > MathF.Abs(delta.y)) delta.y = delta.x; delta.x = 0; }
        // A sideways view takes the wheel as "on": turning it down (towards the player) brings in what lies right.
        if (horizontal && !vertical) { if (MathF.Abs(delta.y) > MathF.Abs(delta.x)) delta.x = -delta.y; delta.y = 0; }
        Vector2 position = content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    // ---- each frame ----

    /// <summary>Glides, decelerates and springs back, in real time.</summary>
    protected internal override void LateUpdate()
    {
        if (!content) return;
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        Vector2 offset = CalculateOffset(Vector2.zero);
        if (!dragging && dt > 0 && (offset != Vector2.zero || velocity != Vector2.zero))
        {
            Vector2 position = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = Axis(velocity, axis), p = Axis(position, axis), o = Axis(offset, axis);
                if (movementType == MovementType.Elastic && o != 0)
                {
                    p = SmoothDamp(p, p + o, ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (inertia)
                {
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { velocity.x = v; position.x = p; } else { velocity.y = v; position.y = p; }
            }
            if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && inertia && dt > 0)
        {
            Vector2 measured = (content.anchoredPosition - previousPosition) / dt;
            velocity = Vector2.LerpUnclamped(velocity, measured, MathF.Min(1f, dt * 10));
        }
        if (hasPrevious && content.anchoredPosition != previousPosition) onValueChanged.Invoke(normalizedPosition);
        previousPosition = content.anchoredPosition;
        hasPrevious = true;
    }

    private void SetContentPosition(Vector2 position)
    {
        Vector2 current = content.anchoredPosition;
        if (!horizontal) position.x = current.x;
        if (!vertical) position.y = current.y;
        content.anchoredPosition = position;
        UpdateBounds();
    }

    // ---- bounds ----

    private void UpdateBounds()
    {
        RectTransform view = View;
        if (view is null || !content) return;
        viewBounds = view.rect;
        Matrix2D toView = view.localToWorld.Inverse() * content.localToWorld;
        Rect r = content.rect;
        Vector2 a = toView.MultiplyPoint(r.min), b = toView.MultiplyPoint(r.max);
        Vector2 c = toView.MultiplyPoint(new Vector2(r.xMin, r.yMax)), d = toView.MultiplyPoint(new Vector2(r.xMax, r.yMin));
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        // Content smaller than the view counts as view-sized, placed around its pivot.
        Vector2 size = max - min, center = (min + max) / 2, pivot = content.pivot;
        float excessX = viewBounds.width - size.x, excessY = viewBounds.height - size.y;
        if (excessX > 0) { center.x -= excessX * (pivot.x - 0.5f); size.x = viewBounds.width; }
        if (excessY > 0) { center.y -= excessY * (pivot.y - 0.5f); size.y = viewBounds.height; }
        contentBounds = new Rect(center.x - size.x / 2, center.y - size.y / 2, size.x, size.y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back inside the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        Vector2 offset = Vector2.zero;
        if (movementType == MovementType.Unrestricted) return offset;
        Vector2 min = contentBounds.min + delta, max = contentBounds.max + delta;
        if (horizontal)
        {
            if (min.x > viewBounds.xMin) offset.x = viewBounds.xMin - min.x;
            else if (max.x < viewBounds.xMax) offset.x = viewBounds.xMax - max.x;
        }
        if (vertical)
        {
            if (max.y < viewBounds.yMax) offset.y = viewBounds.yMax - max.y;
            else if (min.y > viewBounds.yMin) offset.y = viewBounds.yMin - min.y;
        }
        return offset;
    }

    // Dragging past an edge moves the content less and less the further it goes.
    private static float RubberDelta(float overStretch, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);
    }

    // A critically damped spring towards the target, keeping its speed in velocity.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime, x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if (target - current > 0 == result > target) { result = target; velocity = 0; }
        return result;
    }
}
