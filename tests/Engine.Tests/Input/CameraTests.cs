/*
 * Checks how a camera maps between world points, screen pixels and viewport fractions, how rays
 * leave it, and which camera counts as the main one. Each test builds its cameras in the world and
 * host that come from WorldTest, then compares results with hand-worked positions on a 1080 x 1920
 * screen, or converts there and back. The last test runs the whole path: a tap given in world
 * space becomes a touch, the main camera turns the touch into a ray, and the ray finds areas.
 */
namespace Engine.Tests.Input;

public class CameraTests : WorldTest
{
    private static Camera MakeCamera(string name, Vector3 position, string tag = "Untagged")
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = position;
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Compares by the length of the difference, because rotations and projections leave float
    /// rounding that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void OrthographicScreenPixelsStartBottomLeftAndSpanTwiceTheSizeInHeight()
    {
        var cam = MakeCamera("cam", new Vector3(1, 2, -10)); // 1080 x 1920 screen
        Assert.Equal(5f, cam.orthographicSize);
        Assert.Equal(0.5625f, cam.aspect, 4);
        Near(new Vector3(1, 2, 0), cam.ScreenToWorldPoint(new Vector3(540, 960, 10)));
        // Pixel (0, 0) is the bottom left corner: half the height is the size 5, half the width is
        // 5 * 0.5625 = 2.8125. The z of a screen point is the depth in front of the camera, so
        // depth 10 from z = -10 lands on z = 0.
        Near(new Vector3(1 - 2.8125f, 2 - 5, 0), cam.ScreenToWorldPoint(new Vector3(0, 0, 10)));
        Near(new Vector3(1 + 2.8125f, 2 + 5, -9.7f), cam.ViewportToWorldPoint(new Vector3(1, 1, 0.3f)));
        Near(new Vector3(1080, 1920, 10), cam.WorldToScreenPoint(new Vector3(3.8125f, 7, 0)));
        // An orthographic ray starts on the plane 0.3 in front of the camera, at z = -9.7, below
        // the pixel's own world position (y = 2 - 5 = -3) and not at the camera's centre.
        Ray ray = cam.ScreenPointToRay(new Vector3(540, 0, 0));
        Near(new Vector3(1, -3, -9.7f), ray.origin);
        Near(Vector3.forward, ray.direction);
    }

    /// <summary>
    /// The columns are orthographic, tiltX, turnY and rollZ, in the order of the test's parameters.
    /// </summary>
    public static TheoryData<bool, float, float, float> Views => new()
    {
        { true, 0, 0, 0 },
        { true, 0, 0, 30 },
        { false, 0, 0, 0 },
        { false, 60, 0, 0 },
        { false, 50, 20, 10 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void ScreenAndWorldPointsRoundTripAndRaysPassThroughTheScreenPoint(bool orthographic, float tiltX, float turnY, float rollZ)
    {
        var cam = MakeCamera("cam", new Vector3(0.5f, 12, -8));
        cam.orthographic = orthographic;
        cam.fieldOfView = 40;
        cam.transform.localEulerAngles = new Vector3(tiltX, turnY, rollZ);
        foreach (var screen in new[] { new Vector3(540, 960, 10), new Vector3(0, 0, 3), new Vector3(1000, 200, 25) })
        {
            Vector3 world = cam.ScreenToWorldPoint(screen);
            Near(screen, cam.WorldToScreenPoint(world), 1e-2f);
            Ray ray = cam.ScreenPointToRay(screen);
            // Walking the straight-line distance from the ray's origin must arrive at the same
            // world point. This holds only if the ray runs through that point and its direction
            // has length 1.
            Vector3 alongRay = ray.GetPoint((world - ray.origin).magnitude);
            Near(world, alongRay, 1e-2f);
        }
    }

    [Fact]
    public void APerspectiveCameraTiltedNinetyDegreesLooksStraightDown()
    {
        // A tilt of 90 degrees about x turns the camera's forward from +z to -y and its up
        // direction to +z, so the upper half of the screen shows larger z.
        var cam = MakeCamera("cam", new Vector3(0, 10, 0));
        cam.orthographic = false;
        cam.transform.localEulerAngles = new Vector3(90, 0, 0);
        Ray centre = cam.ScreenPointToRay(new Vector3(540, 960, 0));
        Near(Vector3.down, centre.direction);
        Vector3 top = cam.ScreenToWorldPoint(new Vector3(540, 1920, 10));
        Assert.True(top.z > 0, "the top of the screen shows the far side (+z)");
    }

    [Fact]
    public void TheWorldToScreenMatrixAgreesWithWorldToScreenPoint()
    {
        var cam = MakeCamera("cam", new Vector3(3, -1, -10));
        // The roll and the size 7 make the rotation and scale parts of the matrix count; with an
        // unturned camera a mistake in them could pass unnoticed.
        cam.transform.localEulerAngles = new Vector3(0, 0, 25);
        cam.orthographicSize = 7;
        var p = new Vector3(4.5f, 2.25f, 0);
        Vector3 expected = cam.WorldToScreenPoint(p);
        Vector2 viaMatrix = cam.worldToScreenMatrix.MultiplyPoint(p);
        Near(new Vector3(expected.x, expected.y, 0), viaMatrix);
        // The sole camera is untagged, so it is the main one by fallback, and the frame's view has
        // to give exactly its matrix result, without tolerance.
        Assert.Equal(cam.worldToScreenMatrix.MultiplyPoint(p), FrameCollector.View.WorldToScreen.MultiplyPoint(p));
    }

    [Fact]
    public void TheMainCameraIsTheFirstEnabledTaggedOneElseTheFirstEnabledOne()
    {
        Assert.Null(Camera.main);
        var first = MakeCamera("first", Vector3.zero);
        var tagged = MakeCamera("tagged", Vector3.zero, Camera.MainCameraTag);
        Assert.Same(tagged, Camera.main);
        // No frame runs between these changes: the choice must follow the enabled and active state
        // at once. With the tagged camera off it falls back to the first, and with that object
        // inactive no camera and no view are left.
        tagged.enabled = false;
        Assert.Same(first, Camera.main);
        first.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        Assert.Null(FrameCollector.View);
    }

    /// <summary>Like the board's input handler: places what lies under each touch that began this frame.</summary>
    private sealed class TapPicker : Behaviour
    {
        public readonly List<string> picked = new();
        protected internal override void Update()
        {
            for (int i = 0; i < Engine.Input.touchCount; i++)
            {
                Touch t = Engine.Input.GetTouch(i);
                // A tap is also listed in the frame it ends, so without this test each tap would
                // be recorded twice.
                if (t.phase != TouchPhase.Began) continue;
                var hits = Physics2D.GetRayIntersectionAll(Camera.main.ScreenPointToRay(t.position));
                // A touch that hits nothing still adds an entry, the empty string, which lets the
                // test tell a miss from a touch that was never seen.
                picked.Add(string.Join("+", hits.Select(h => h.collider.name)));
            }
        }
    }

    [Fact]
    public void ATapAtAWorldPointFindsTheAreasThereThroughTheMainCamera()
    {
        MakeCamera("cam", new Vector3(0, 0, -10), Camera.MainCameraTag).orthographicSize = 6;
        foreach (var (name, x) in new[] { ("left", -0.5f), ("right", 0.5f) })
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(x, 0.5f, 0);
            // Width 1.2 makes the neighbours overlap: left covers x from -1.1 to 0.1 and right
            // from -0.1 to 1.1. The tap at -0.9 finds left alone, the tap at 0 finds both.
            go.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.2f);
        }
        var picker = new GameObject("input").AddComponent<TapPicker>();
        host.TapWorld(new Vector3(-0.9f, 0.3f, 0));
        // Two frames let a tap begin and end, so the next one starts as a new touch.
        host.Step(2);
        host.TapWorld(new Vector3(0, 0.5f, 0));
        host.Step(2);
        host.TapWorld(new Vector3(4, 4, 0));
        host.Step(2);
        Assert.Equal(new[] { "left", "left+right", "" }, picker.picked);
    }
}
