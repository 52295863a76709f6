using Engine;

/// <summary>An interface label that sits over a point of the block jam's 3D scene (a pipe's count), every frame.</summary>
public sealed class BoardPointLabel : Behaviour
{
    public Transform source;
    public Vector3 offset;
    public Camera cam;

    private Canvas canvas;

    protected override void LateUpdate()
    {
        if (!source)
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        if (!source.gameObject.activeInHierarchy) return;
        if (!cam) cam = Camera.main;
        canvas ??= RectTransformUtility.CanvasOf(transform);
        if (!cam || !canvas) return;
        Vector3 screen = cam.WorldToScreenPoint(source.position + offset);
        Vector2 at = canvas.ScreenToWorldPoint(new Vector2(screen.x, screen.y));
        transform.position = new Vector3(at.x, at.y, 0f);
    }
}
