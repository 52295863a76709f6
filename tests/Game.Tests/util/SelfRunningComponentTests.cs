/*
 * Checks components that work by themselves once their object is shown: scale and floating tweens,
 * screen fitting, camera zoom, turning to the camera and grid snapping. Placed builds each one on
 * a hidden object, so that its fields are set before its waking and enabling code runs. The tests
 * then step the host by frames of 1/60 s, or feed it scroll and pointer input, and read the
 * transform or camera.
 */
using Engine;
using Tamber.Components;

namespace Game.Tests.util;

public class SelfRunningComponentTests : GameTest
{
    /// <summary>Adds a component to a hidden object, lets <paramref name="setup"/> set its fields, then shows it,
    /// as a scene builder would.</summary>
    private static T Placed<T>(Action<T> setup = null, bool ui = false, Action<GameObject> prepare = null) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name, ui);
        // Runs before the component exists, which makes it the place for starting transform values
        // and for other components that it looks up on waking.
        prepare?.Invoke(go);
        // On an active object the component would wake inside AddComponent, before setup had
        // filled its fields.
        go.SetActive(false);
        T c = go.AddComponent<T>();
        setup?.Invoke(c);
        go.SetActive(true);
        return c;
    }

    [Fact]
    public void ScaleTweenPulsesToTheDefaultScaleAndBackLinearly()
    {
        // No target scale is given, so the tween goes to 1.2 times the scale it finds: from (2, 2,
        // 1) to (2.4, 2.4, 1.2).
        ScaleDOTween pulse = Placed<ScaleDOTween>(p => p.tweenOnEnable = true, prepare: go => go.transform.localScale = new Vector3(2, 2, 1));

        // 0.75 s each way is 45 frames.
        host.Step(9);
        // 9 of 45 frames is a fifth of the way: 2 + 0.4 / 5 = 2.08, which holds only for linear
        // easing.
        Assert.Equal(2.08f, pulse.transform.localScale.x, 3);
        host.Step(36);
        Assert.Equal(new Vector3(2.4f, 2.4f, 1.2f), pulse.transform.localScale);
        host.Step(45);
        Assert.Equal(2f, pulse.transform.localScale.x, 3);
        host.Step(45);
        Assert.Equal(2.4f, pulse.transform.localScale.x, 3);

        pulse.StopTweening();
        // Stopping leaves the scale where it is, without a jump back to the start.
        Vector3 stopped = pulse.transform.localScale;
        host.Advance(0.5f);
        Assert.Equal(stopped, pulse.transform.localScale);
    }

    [Fact]
    public void ScaleTweenKeepsAGivenScaleAndDuration()
    {
        ScaleDOTween pulse = Placed<ScaleDOTween>(p => { p.scale = new Vector3(2, 1, 1); p.duration = 0.5f; });
        // tweenOnEnable is left unset here, so the tween is started by hand; 30 frames are its 0.5
        // s.
        pulse.StartTweening();
        host.Step(30);
        Assert.Equal(new Vector3(2, 1, 1), pulse.transform.localScale);
    }

    [Fact]
    public void FloatingStaysWithinThirtyOfItsHeightAndPausesWhileHidden()
    {
        FloatingDOTween floater = Placed<FloatingDOTween>(f => f.tweenOnEnable = true, prepare: go => go.transform.localPosition = new Vector3(0, 100, 0));
        // Showing the object puts it at the low end at once: 100 - 30 = 70.
        Assert.Equal(70f, floater.transform.localPosition.y);

        float low = float.MaxValue, high = float.MinValue;
        // 240 frames are 4 s, long enough to reach both ends, 70 and 130.
        for (int i = 0; i < 240; i++)
        {
            host.Step();
            float y = floater.transform.localPosition.y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        Assert.InRange(low, 69.99f, 71f);
        Assert.InRange(high, 129f, 130.01f);

        // With this off, showing the object cannot start a new tween, so the movement seen later
        // must be the paused one going on.
        floater.tweenOnEnable = false;
        floater.gameObject.SetActive(false);
        float paused = floater.transform.localPosition.y;
        host.Advance(0.5f);
        Assert.Equal(paused, floater.transform.localPosition.y);
        floater.gameObject.SetActive(true);
        host.Advance(0.1f);
        Assert.NotEqual(paused, floater.transform.localPosition.y);
    }

    /// <summary>
    /// Expand takes on the screen's size in these cases. WidthOrHeight keeps a 9:16 shape and
    /// enlarges it until it covers the screen: a width of 1440 needs a height of 2560, and a height
    /// of 2400 needs a width of 1350.
    /// </summary>
    [Theory]
    [InlineData(RectTransformFitScreen.FitMode.Expand, 1080, 1920, 1080, 1920)]
    [InlineData(RectTransformFitScreen.FitMode.Expand, 1440, 1920, 1440, 1920)]
    [InlineData(RectTransformFitScreen.FitMode.Expand, 1080, 2400, 1080, 2400)]
    [InlineData(RectTransformFitScreen.FitMode.WidthOrHeight, 1440, 1920, 1440, 2560)]
    [InlineData(RectTransformFitScreen.FitMode.WidthOrHeight, 1080, 2400, 1350, 2400)]
    public void FitScreenSizesTheRectangleFromTheScreenShape(RectTransformFitScreen.FitMode mode, int screenW, int screenH, float w, float h)
    {
        // The screen size must be set before the object is placed, because the fit happens on
        // waking.
        world.App.screenWidth = screenW;
        world.App.screenHeight = screenH;

        RectTransformFitScreen fit = Placed<RectTransformFitScreen>(f => { f.fitMode = mode; f.fitOnAwake = true; }, ui: true);

        Assert.Equal(w, fit.rectTransform.sizeDelta.x, 2);
        Assert.Equal(h, fit.rectTransform.sizeDelta.y, 2);
    }

    [Fact]
    public void FitScreenWithNoModeLogsAndLeavesTheRectangle()
    {
        RectTransformFitScreen fit = Placed<RectTransformFitScreen>(f => { f.fitMode = RectTransformFitScreen.FitMode.None; f.fitOnAwake = true; }, ui: true);
        // This is the size the rectangle started with, as nothing in the test sets it.
        Assert.Equal(new Vector2(100, 100), fit.rectTransform.sizeDelta);
        Assert.True(world.Log.Contains("RectTransformFitScreen: Invalid fit mode", LogLevel.Error));
    }

    private (Camera camera, CameraZoom zoom) ZoomingCamera()
    {
        // The camera has to be there before CameraZoom wakes, or the missing reference is logged.
        CameraZoom zoom = Placed<CameraZoom>(prepare: go => go.AddComponent<Camera>());
        return (zoom.GetComponent<Camera>(), zoom);
    }

    [Fact]
    public void TheWheelZoomsAndTheSizeStaysWithinTheScaledLimits()
    {
        var (camera, zoom) = ZoomingCamera();
        host.Scroll(new Vector2(0, 1));
        host.Step();
        // One wheel unit takes 0.1 off the starting size of 5, and the ratio is the new size over
        // the starting one: 4.9 / 5 = 0.98.
        Assert.Equal(4.9f, camera.orthographicSize, 4);
        Assert.Equal(0.98f, zoom.ChangeRatio, 4);

        host.Scroll(new Vector2(0, 100));
        host.Step();
        // 100 units would take off 10, so the size is held at the lower limit of 1.
        Assert.Equal(1f, camera.orthographicSize);

        zoom.SetScale(2f);
        host.Scroll(new Vector2(0, -1000));
        host.Step();
        // At scale 2 the upper limit is 16, which stops the far larger zoom out.
        Assert.Equal(16f, camera.orthographicSize);

        zoom.SetActive(false);
        host.Scroll(new Vector2(0, 10));
        host.Step();
        Assert.Equal(16f, camera.orthographicSize);
    }

    [Fact]
    public void SpreadingTwoFingersZoomsInByADistanceHundredthPerPixel()
    {
        var (camera, _) = ZoomingCamera();
        host.PointerDown(new Vector2(500, 1000), 0);
        host.PointerDown(new Vector2(600, 1000), 1);
        // The first frame with both fingers down only sets the distance to compare with, 100
        // pixels, so the size does not jump.
        host.Step();
        Assert.Equal(5f, camera.orthographicSize);

        host.PointerMove(new Vector2(400, 1000), 0);
        host.PointerMove(new Vector2(700, 1000), 1);
        host.Step();

        // The fingers went from 100 to 300 pixels apart: 200 x 0.01 = 2 off the size of 5.
        Assert.Equal(3f, camera.orthographicSize, 3);
    }

    [Fact]
    public void ZoomWithoutACameraLogsTheMissingReference()
    {
        Placed<CameraZoom>();
        Assert.True(world.Log.Contains("Error: Missing Camera Reference !!?", LogLevel.Error));
        // Scrolling without a camera must do nothing; an exception in this step would fail the
        // test.
        host.Scroll(new Vector2(0, 1));
        host.Step();
    }

    /// <summary>
    /// The object stands at the origin with the camera 10 behind it, so facing it is a yaw of 180
    /// and facing away is 0. A camera raised by 10 is seen at 45 degrees: -45 looks up at it, and
    /// the inverted mode looks down by 45.
    /// </summary>
    [Theory]
    [InlineData(LookAtCamera.Mode.LookAt, 0f, 0f, 180f)]
    [InlineData(LookAtCamera.Mode.LookAtInverted, 0f, 0f, 0f)]
    [InlineData(LookAtCamera.Mode.LookAt, 10f, -45f, 180f)]
    [InlineData(LookAtCamera.Mode.LookAtInverted, 10f, 45f, 0f)]
    public void LookAtTurnsTowardsOrAwayFromTheMainCamera(LookAtCamera.Mode mode, float cameraHeight, float pitch, float yaw)
    {
        var cam = new GameObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, cameraHeight, -10);
        // The starting roll of 30 shows that turning to the camera also clears the roll.
        LookAtCamera look = Placed<LookAtCamera>(l => l.mode = mode, prepare: go => go.transform.localEulerAngles = new Vector3(0, 0, 30));

        host.Step();

        Assert.Equal(pitch, look.transform.localEulerAngles.x, 3);
        Assert.Equal(yaw, look.transform.localEulerAngles.y, 3);
        Assert.Equal(0f, look.transform.eulerAngles.z, 3);
    }

    [Fact]
    public void SnapperSnapsOnlyInTheEditor()
    {
        Snapper snapper = Placed<Snapper>(s => s.snapValue = new Vector3(0.5f, 0.25f, 0), prepare: go => go.transform.localPosition = new Vector3(0.7f, 0.3f, 0.33f));
        host.Step();
        Assert.Equal(new Vector3(0.7f, 0.3f, 0.33f), snapper.transform.localPosition);

        // The flag is read while running, so the next step already snaps.
        world.App.isEditor = true;
        host.Step();
        // 0.7 is 1.4 steps of 0.5 and becomes 0.5; 0.3 is 1.2 steps of 0.25 and becomes 0.25. A
        // step of 0 leaves its axis alone, so z stays 0.33.
        Assert.Equal(new Vector3(0.5f, 0.25f, 0.33f), snapper.transform.localPosition);
    }
}
