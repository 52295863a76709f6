using Engine;

/// <summary>
/// Keeps the game camera framing the board column on any window: at least <see cref="minHalfHeight"/> of height
/// above and below the centre, and wide enough for <see cref="halfWidth"/> on narrow screens. The background
/// picture is stretched to cover the whole view.
/// </summary>
public class BoardCameraFit : Behaviour
{
    public Camera cam;
    public SpriteRenderer background;
    public float minHalfHeight = 4.8f;
    public float halfWidth = 2.7f;

    private int fittedWidth, fittedHeight;

    protected override void Awake()
    {
        if (!cam) cam = GetComponent<Camera>();
        Fit();
    }

    protected override void LateUpdate()
    {
        if (Screen.width != fittedWidth || Screen.height != fittedHeight) Fit();
    }

    public void Fit()
    {
        fittedWidth = Screen.width;
        fittedHeight = Screen.height;
        float aspect = fittedHeight > 0 ? fittedWidth / (float)fittedHeight : 1f;
        cam.orthographicSize = System.MathF.Max(minHalfHeight, halfWidth / aspect);
        if (!background || background.sprite is null) return;
        Vector2 picture = background.sprite.size;
        float viewHeight = 2 * cam.orthographicSize, viewWidth = viewHeight * aspect;
        float cover = System.MathF.Max(viewWidth / picture.x, viewHeight / picture.y);
        background.transform.localScale = new Vector3(cover, cover, 1);
    }
}
