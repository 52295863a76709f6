using Engine;

/// <summary>
/// Where the block jam's 3D scene appears in the 2D drawing: a point of the board (x and z on the ground, y up) is
/// seen through the tilted perspective camera and placed on the drawing plane under the same screen pixel, with
/// the scale things have at its distance. The camera's view is worked out once a frame and shared by every look.
/// </summary>
public static class BoardProjection
{
    public const int GroundBand = -20000;
    public const int ThingBand = 8000;

    /// <summary>One frame's view of a camera: its axes, view angle and the inverse of its drawing matrix.</summary>
    private sealed class View
    {
        public Camera cam;
        public int frame = -1;
        public Vector3 position, right, up, forward;
        public float tanHalf, aspect, width, height, planeDepth;
        public bool orthographic;
        public float orthoSize;
        public Matrix2D screenToPlane;
    }

    private static readonly WorldLocal<View> view = new(() => new View());

    private static View ViewOf(Camera cam)
    {
        View v = view.Value;
        if (v.cam == cam && v.frame == Time.frameCount) return v;
        v.cam = cam;
        v.frame = Time.frameCount;
        Transform t = cam.transform;
        v.position = t.position;
        (v.right, v.up, v.forward) = cam.Axes;
        v.tanHalf = MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
        v.aspect = cam.aspect;
        v.width = cam.pixelWidth;
        v.height = cam.pixelHeight;
        v.orthographic = cam.orthographic;
        v.orthoSize = cam.orthographicSize;
        v.planeDepth = cam.orthographic ? 1f : MathF.Max(MathF.Abs(v.position.z), cam.nearClipPlane);
        v.screenToPlane = cam.worldToScreenMatrix.Inverse();
        return v;
    }

    /// <summary>The drawing-plane point shown at the same pixel as <paramref name="world"/>, the scale a unit has there,
    /// and its distance in front of the camera. False without a camera or behind it.</summary>
    public static bool Project(Camera cam, Vector3 world, out Vector2 plane, out float scale, out float depth)
    {
        plane = Vector2.zero;
        scale = 1f;
        depth = 0f;
        if (!cam) return false;
        View v = ViewOf(cam);
        Vector2 screen = Screen(v, world, out depth);
        if (depth <= 0.01f) return false;
        plane = v.screenToPlane.MultiplyPoint(screen);
        scale = v.orthographic ? 1f : v.planeDepth / depth;
        return true;
    }

    /// <summary>How tall a ground depth of one unit looks, relative to its width (the tilt's foreshortening).</summary>
    public static float Foreshortening(Camera cam, Vector3 world)
    {
        if (!cam) return 1f;
        View v = ViewOf(cam);
        Vector2 near = Screen(v, world - new Vector3(0, 0, 0.5f), out _), far = Screen(v, world + new Vector3(0, 0, 0.5f), out _);
        Vector2 left = Screen(v, world - new Vector3(0.5f, 0, 0), out _), right = Screen(v, world + new Vector3(0.5f, 0, 0), out _);
        float width = MathF.Abs(right.x - left.x);
        return width > 0.0001f ? MathF.Abs(far.y - near.y) / width : 1f;
    }

    /// <summary>Drawing order of a thing at <paramref name="depth"/>: nearer things draw later. Parts add up to 7.</summary>
    public static int OrderAt(float depth, int band) => band - (int)(depth * 40f) * 8;

    private static Vector2 Screen(View v, Vector3 world, out float depth)
    {
        Vector3 d = world - v.position;
        float lx = Vector3.Dot(d, v.right), ly = Vector3.Dot(d, v.up);
        depth = Vector3.Dot(d, v.forward);
        float halfHeight = v.orthographic ? v.orthoSize : depth * v.tanHalf;
        float halfWidth = halfHeight * v.aspect;
        float vx = halfWidth != 0 ? lx / halfWidth : 0, vy = halfHeight != 0 ? ly / halfHeight : 0;
        return new Vector2((vx + 1) * 0.5f * v.width, (vy + 1) * 0.5f * v.height);
    }
}
