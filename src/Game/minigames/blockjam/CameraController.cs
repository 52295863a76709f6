using Engine;

/// <summary>On the main camera: the view angle for the screen's shape and a place per zone width (5, 7 or 9 columns).</summary>
public sealed class CameraController : Behaviour
{
    public Camera mainCam;
    public Vector3 width_5_pos, width_7_pos, width_9_pos;
    public Transform tf;

    protected override void Awake()
    {
        if (!tf) tf = transform;
        if (!mainCam) mainCam = GetComponent<Camera>();
    }

    protected override void Start()
    {
        Debug.Log(Screen.height + "--" + Screen.width);
        float aspect = Screen.height > 0 ? Screen.width / (float)Screen.height : 0.5625f;
        if (mainCam) mainCam.fieldOfView = aspect <= 0.5625f ? 22.5f / aspect : 40f;
    }

    public void SetUpCameraPosition(int width)
    {
        if (width == 5) tf.position = width_5_pos;
        else if (width == 7) tf.position = width_7_pos;
        else if (width == 9) tf.position = width_9_pos;
    }
}
