namespace Engine;

/// <summary>
/// What the world is seen through. The camera sits at its object's position and looks along +z
/// (so a 2D scene is seen from a camera at negative z). Its view turns with the object's rotation about z;
/// the local x and y angles of the camera's own transform tilt it (x first looks down, y turns right), for the
/// 3D minigames.
/// <para>Orthographic (the default): <see cref="orthographicSize"/> is half the view height in world units,
/// the width follows from <see cref="aspect"/>. Perspective: <see cref="fieldOfView"/> is the vertical angle.</para>
/// <para>Screen points are in pixels of <see cref="Screen"/>, with (0, 0) at the bottom-left corner and y up; the z of
/// a screen point is the distance in front of the camera. Viewport points run from (0, 0) bottom-left to (1, 1)
/// top-right.</para>
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>True for an orthographic view, false for perspective.</summary>
    public bool orthographic = true;
    /// <summary>Half the view height in world units (orthographic).</summary>
    public float orthographicSize = 5f;
    /// <summary>Vertical view angle in degrees (perspective).</summary>
    public float fieldOfView = 60f;
    /// <summary>Distance of the near plane; rays through the screen start on it.</summary>
    public float nearClipPlane = 0.3f;
    /// <summary>Distance of the far plane.</summary>
    public float farClipPlane = 1000f;
    /// <summary>The colour the screen is cleared to.</summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>The first enabled camera tagged <see cref="MainCameraTag"/>, else the first enabled camera, else null.</summary>
    public static Camera main => CameraRegistry.Current.Main;

    /// <summary>Screen width over height.</summary>
    public float aspect => Screen.height > 0 ? Screen.width / (float)Screen.height : 1f;

    /// <summary>Width of the view in pixels (the screen).</summary>
    public int pixelWidth => Screen.width;
    /// <summary>Height of the view in pixels (the screen).</summary>
    public int pixelHeight => Screen.height;

    /// <summary>Registers the camera with the world's cameras.</summary>
    protected internal override void OnEnable() => CameraRegistry.Current.Add(this);
    /// <summary>Removes the camera from the world's cameras.</summary>
    protected internal override void OnDisable() => CameraRegistry.Current.Remove(this);

    // ---- conversions ----

    /// <summary>The world point under a screen point, <paramref name="screen"/>.z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The screen point (pixels) of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at a viewport point, <paramref name="viewport"/>.z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector2 half = HalfExtentAt(viewport.z);
        return ToWorld(new Vector3((viewport.x * 2 - 1) * half.x, (viewport.y * 2 - 1) * half.y, viewport.z));
    }

    /// <summary>The viewport point of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 local = ToLocal(world);
        Vector2 half = HalfExtentAt(local.z);
        float vx = half.x != 0 ? local.x / half.x : 0, vy = half.y != 0 ? local.y / half.y : 0;
        return new Vector3((vx + 1) * 0.5f, (vy + 1) * 0.5f, local.z);
    }

    /// <summary>Screen pixels to viewport (0..1, bottom-left origin); z is kept.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(pixelWidth > 0 ? screen.x / pixelWidth : 0, pixelHeight > 0 ? screen.y / pixelHeight : 0, screen.z);

    /// <summary>Viewport (0..1) to screen pixels; z is kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.x * pixelWidth, viewport.y * pixelHeight, viewport.z);

    /// <summary>The ray from the near plane through a screen point, into the scene.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a viewport point, into the scene.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        Vector3 onNear = ViewportToWorldPoint(new Vector3(viewport.x, viewport.y, nearClipPlane));
        if (orthographic) return new Ray(onNear, Basis().forward);
        return new Ray(onNear, onNear - transform.position);
    }

    /// <summary>
    /// Maps world x/y to screen pixels, for drawing the 2D world: exact for an orthographic camera (its tilt is
    /// ignored); for a perspective camera it is the scale of the plane z = 0 seen straight on.
    /// </summary>
    public Matrix2D worldToScreenMatrix
    {
        get
        {
            Vector3 p = transform.position;
            float depth = orthographic ? 1f : MathF.Max(MathF.Abs(p.z), nearClipPlane);
            float pixelsPerUnit = pixelHeight / (2f * HalfExtentAt(depth).y);
            return Matrix2D.TRS(pixelWidth * 0.5f, pixelHeight * 0.5f, 0, pixelsPerUnit, pixelsPerUnit)
                * Matrix2D.TRS(0, 0, -transform.eulerAngles.z, 1, 1)
                * Matrix2D.TRS(-p.x, -p.y, 0, 1, 1);
        }
    }

    // ---- camera space: x right, y up, z forward ----

    /// <summary>The camera's right, up and forward axes in world space (forward is where it looks).</summary>
    public (Vector3 right, Vector3 up, Vector3 forward) Axes
    {
        get
        {
            CameraBasis b = Basis();
            return (b.right, b.up, b.forward);
        }
    }

    /// <summary>Half the view's width and height at a distance in front of the camera.</summary>
    private Vector2 HalfExtentAt(float depth)
    {
        float halfHeight = orthographic ? orthographicSize : depth * MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        return new Vector2(halfHeight * aspect, halfHeight);
    }

    private Vector3 ToWorld(Vector3 local)
    {
        CameraBasis b = Basis();
        return transform.position + b.right * local.x + b.up * local.y + b.forward * local.z;
    }

    private Vector3 ToLocal(Vector3 world)
    {
        CameraBasis b = Basis();
        Vector3 d = world - transform.position;
        return new Vector3(Vector3.Dot(d, b.right), Vector3.Dot(d, b.up), Vector3.Dot(d, b.forward));
    }

    private CameraBasis Basis()
    {
        Vector3 local = transform.localEulerAngles;
        return CameraBasis.FromAngles(local.x, local.y, transform.eulerAngles.z);
    }

    /// <summary>The camera's axes in world space, from its angles (applied z, then x, then y).</summary>
    private readonly struct CameraBasis
    {
        public readonly Vector3 right, up, forward;

        private CameraBasis(Vector3 right, Vector3 up, Vector3 forward) { this.right = right; this.up = up; this.forward = forward; }

        public static CameraBasis FromAngles(float xDeg, float yDeg, float zDeg) =>
            new(Rotate(Vector3.right, xDeg, yDeg, zDeg), Rotate(Vector3.up, xDeg, yDeg, zDeg), Rotate(Vector3.forward, xDeg, yDeg, zDeg));

        private static Vector3 Rotate(Vector3 v, float xDeg, float yDeg, float zDeg)
        {
            float z = zDeg * Mathf.Deg2Rad, x = xDeg * Mathf.Deg2Rad, y = yDeg * Mathf.Deg2Rad;
            v = new Vector3(v.x * MathF.Cos(z) - v.y * MathF.Sin(z), v.x * MathF.Sin(z) + v.y * MathF.Cos(z), v.z);
            v = new Vector3(v.x, v.y * MathF.Cos(x) - v.z * MathF.Sin(x), v.y * MathF.Sin(x) + v.z * MathF.Cos(x));
            return new Vector3(v.x * MathF.Cos(y) + v.z * MathF.Sin(y), v.y, -v.x * MathF.Sin(y) + v.z * MathF.Cos(y));
        }
    }
}

/// <summary>
/// The enabled cameras of one world, in the order they were enabled. While any is enabled it is the view the
/// world is drawn through (<see cref="FrameCollector.View"/>), showing the main camera.
/// </summary>
internal sealed class CameraRegistry : IWorldView
{
    private static readonly WorldLocal<CameraRegistry> current = new(() => new CameraRegistry());
    private readonly List<Camera> cameras = new(2);

    public static CameraRegistry Current => current.Value;

    public Camera Main
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++) if (cameras[i].CompareTag(Camera.MainCameraTag)) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public void Add(Camera c)
    {
        if (cameras.Contains(c)) return;
        cameras.Add(c);
        FrameCollector.View = this;
    }

    public void Remove(Camera c)
    {
        cameras.Remove(c);
        if (cameras.Count == 0 && FrameCollector.View == this) FrameCollector.View = null;
    }

    public Matrix2D WorldToScreen => Main?.worldToScreenMatrix ?? Matrix2D.Identity;
    public Color BackgroundColor => Main?.backgroundColor ?? Color.black;
}
