using Engine;

/// <summary>
/// Where the block jam's 3D scene appears in the 2D drawing: a point of the board (x and z on the ground, y up) is
/// seen through the tilted perspective camera and placed on the drawing plane under the same screen pixel, with
/// the scale things have at its distance.
/// </summary>
public static class BoardProjection
{
    /// <summary>The drawing-plane point shown at the same pixel as <paramref name="world"/>, the scale a unit has there,
    /// and its distance in front of the camera. False without a camera or behind it.</summary>
    public static bool Project(Camera cam, Vector3 world, out Vector2 plane, out float scale, out float depth)
    {
        plane = Vector2.zero;
        scale = 1f;
        depth = 0f;
        if (!cam) return false;
        Vector3 screen = cam.WorldToScreenPoint(world);
        depth = screen.z;
        if (depth <= 0.01f) return false;
        Matrix2D toScreen = cam.worldToScreenMatrix;
        plane = toScreen.Inverse().MultiplyPoint(new Vector2(screen.x, screen.y));
        float planeDepth = cam.orthographic ? 1f : MathF.Max(MathF.Abs(cam.transform.position.z), cam.nearClipPlane);
        scale = cam.orthographic ? 1f : planeDepth / depth;
        return true;
    }

    /// <summary>How tall a ground depth of one unit looks, relative to its width (the tilt's foreshortening).</summary>
    public static float Foreshortening(Camera cam, Vector3 world)
    {
        if (!cam) return 1f;
        Vector3 near = cam.WorldToScreenPoint(world - new Vector3(0, 0, 0.5f));
        Vector3 far = cam.WorldToScreenPoint(world + new Vector3(0, 0, 0.5f));
        Vector3 left = cam.WorldToScreenPoint(world - new Vector3(0.5f, 0, 0));
        Vector3 right = cam.WorldToScreenPoint(world + new Vector3(0.5f, 0, 0));
        float width = MathF.Abs(right.x - left.x);
        return width > 0.0001f ? MathF.Abs(far.y - near.y) / width : 1f;
    }

    /// <summary>Drawing order of a thing at <paramref name="depth"/>: nearer things draw later. Parts add up to 7.</summary>
    public static int OrderAt(float depth, int band) => band - (int)(depth * 40f) * 8;

    public const int GroundBand = -20000;
    public const int ThingBand = 8000;
}
