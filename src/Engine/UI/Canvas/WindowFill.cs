namespace Engine;

/// <summary>
/// Stretches a rectangle that fills its parent sideways past a column-shaped root canvas (see
/// <see cref="Canvas.maxAspect"/>) to the window's edges: for backdrops that should cover the whole window.
/// </summary>
public sealed class WindowFill : Behaviour
{
    private float applied = float.NaN;

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();

    private void Apply()
    {
        if (transform is not RectTransform rt || RectTransformUtility.CanvasOf(rt) is not { } canvas) return;
        float margin = canvas.rootCanvas.sideMargin;
        if (margin == applied) return;
        applied = margin;
        rt.offsetMin = new Vector2(-margin, rt.offsetMin.y);
        rt.offsetMax = new Vector2(margin, rt.offsetMax.y);
    }
}
