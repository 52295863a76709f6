using Engine;

namespace Tamber.Components;

/// <summary>Zooms an orthographic camera with a two-finger pinch or the mouse wheel, between
/// <see cref="minSize"/> × <see cref="scale"/> and <see cref="maxSize"/> × <see cref="scale"/>.
/// Spreading the fingers or rolling the wheel up zooms in.</summary>
public class CameraZoom : Behaviour
{
    private const float PINCH_SPEED = 0.01f;
    // One wheel step reads 0.1 on the scroll axis.
    private const float SCROLL_AXIS_PER_STEP = 0.1f;
    private const float REFERENCE_SIZE = 5f;

    public Camera cam;
    public bool isActive = true;
    public float minSize = 1f;
    public float maxSize = 8f;
    public float scale = 1f;

    /// <summary>The current size against the reference size 5.</summary>
    public float ChangeRatio => cam is null ? 1f : cam.orthographicSize / REFERENCE_SIZE;

    protected override void Awake()
    {
        if (cam is null || !cam) cam = GetComponent<Camera>();
        if (cam is null) Debug.LogError("Error: Missing Camera Reference !!?");
    }

    protected override void Update()
    {
        if (!isActive || cam is null || !cam) return;
        if (Input.touchCount == 2)
        {
            Touch a = Input.GetTouch(0), b = Input.GetTouch(1);
            float now = Vector2.Distance(a.position, b.position);
            float before = Vector2.Distance(a.position - a.deltaPosition, b.position - b.deltaPosition);
            Zoom((now - before) * PINCH_SPEED);
        }
        float wheel = Input.mouseScrollDelta.y * SCROLL_AXIS_PER_STEP;
        if (wheel != 0) Zoom(wheel);
    }

    private void Zoom(float amount)
    {
        cam.orthographicSize = Mathf.Clamp(cam.orthographicSize - amount, minSize * scale, maxSize * scale);
    }

    public void SetActive(bool active) => isActive = active;
    public void SetScale(float value) => scale = value;
}
