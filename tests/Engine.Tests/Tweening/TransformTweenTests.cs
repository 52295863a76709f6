/*
 * Runs tweens on transforms, rectangles and plain values against a headless host and checks where
 * they stand halfway and at the end. Creating a tween is enough to start it; time then passes only
 * when a test calls host.Advance or host.Step. Most checks compare the result with a position,
 * angle or size worked out by hand. The shake test builds further hosts of its own and afterwards
 * has to make the fixture's world current again.
 */
using Engine.Hosting;

namespace Engine.Tests.Tweening;

public class TransformTweenTests : WorldTest
{
    /// <summary>
    /// The halfway checks below assume linear progress. With the system's initial ease a tween is
    /// already at 0.75 of its way at half time, so the midpoints would be wrong without this.
    /// </summary>
    public TransformTweenTests() { TweenSystem.Current.DefaultEase = Ease.Linear; }

    /// <summary>
    /// The child starts at world (11, 1), which is the parent's (10, 0) plus local (1, 1). World
    /// moves replace those coordinates: moveX 20 gives (20, 1). Local moves are added to the
    /// parent: localMoveX 2 gives 10 + 2 = 12, and y stays 1.
    /// </summary>
    [Theory]
    [InlineData("move", 20f, 5f)]
    [InlineData("moveX", 20f, 1f)]
    [InlineData("moveY", 11f, 5f)]
    [InlineData("localMove", 12f, 3f)]
    [InlineData("localMoveX", 12f, 1f)]
    [InlineData("localMoveY", 11f, 3f)]
    public void MovesEndAtTheirWorldPosition(string kind, float endX, float endY)
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0);
        var child = new GameObject("child").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 1);

        // The tween is discarded because the tween system already holds it. The cast on the first
        // arm gives the switch a common type.
        _ = kind switch
        {
            "move" => (Tween)child.TweenMove(new Vector3(20, 5), 0.5f),
            "moveX" => child.TweenMoveX(20, 0.5f),
            "moveY" => child.TweenMoveY(5, 0.5f),
            "localMove" => child.TweenLocalMove(new Vector3(2, 3), 0.5f),
            "localMoveX" => child.TweenLocalMoveX(2, 0.5f),
            _ => child.TweenLocalMoveY(3, 0.5f),
        };
        Assert.True(Tween.IsTweening(child));
        host.Advance(0.6f);
        Assert.Equal(new Vector3(endX, endY), child.position);
    }

    /// <summary>
    /// Fast takes the shorter way and lets the angle pass 360 or 0: 350 to 10 is +20, so 360 at
    /// half and 370 at the end. FastBeyond360 goes to the literal end value, but from a start
    /// reduced to one turn: 3700 counts as 100, and halfway from 100 to 3600 is 1850. LocalAxisAdd
    /// adds the value to the start: 90 + 90 = 180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Fast, 360f, 370f)]
    [InlineData(10f, 350f, RotateMode.Fast, 0f, -10f)]
    [InlineData(0f, 720f, RotateMode.FastBeyond360, 360f, 720f)]
    [InlineData(3700f, 3600f, RotateMode.FastBeyond360, 1850f, 3600f)]
    [InlineData(90f, 90f, RotateMode.LocalAxisAdd, 135f, 180f)]
    public void RotationsTakeTheWayTheirModeSays(float startZ, float endZ, RotateMode mode, float half, float end)
    {
        var inWorld = new GameObject("w").transform;
        var local = new GameObject("l").transform;
        inWorld.eulerAngles = new Vector3(0, 0, startZ);
        local.localEulerAngles = new Vector3(0, 0, startZ);
        inWorld.TweenRotate(endZ, 1f, mode);
        local.TweenLocalRotate(endZ, 1f, mode);

        host.Advance(0.5f);
        Assert.Equal(half, inWorld.eulerAngles.z, 2);
        Assert.Equal(half, local.localEulerAngles.z, 2);
        host.Advance(0.5f);
        Assert.Equal(end, inWorld.eulerAngles.z, 3);
        Assert.Equal(end, local.localEulerAngles.z, 3);
    }

    [Fact]
    public void ScalesAndPunchEndWhereTheyShould()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var punched = new GameObject("p").transform;
        a.TweenScale(2f, 0.5f);
        b.TweenScale(new Vector3(1, 3, 1), 0.5f);
        punched.TweenPunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f, vibrato: 4);
        // The punch swings out and returns, so its peak has to be caught frame by frame. It may
        // reach at most 1 + 0.5 = 1.5. Forty steps of 1/60 s outlast the 0.5 s tweens.
        float biggest = 0;
        for (int i = 0; i < 40; i++) { host.Step(); biggest = MathF.Max(biggest, punched.localScale.x); }

        Assert.Equal(new Vector3(2, 2, 2), a.localScale);
        Assert.Equal(new Vector3(1, 3, 1), b.localScale);
        Assert.InRange(biggest, 1.3f, 1.5f);
        Assert.Equal(Vector3.one, punched.localScale);
    }

    [Fact]
    public void JumpArcsAboveTheLineAndLandsOnTheEnd()
    {
        var t = new GameObject("j").transform;
        // One jump of height 2 over 1 s: at half time x is halfway along the line and y is at the
        // top of the arc, and at the end y is back on the line.
        t.TweenJump(new Vector3(4, 0), 2f, 1, 1f);
        host.Advance(0.5f);
        Assert.Equal(2f, t.position.x, 3);
        Assert.Equal(2f, t.position.y, 3);
        host.Advance(0.5f);
        Assert.Equal(new Vector3(4, 0), t.position);
    }

    [Fact]
    public void ShakeRepeatsForTheSameSeedAndEndsWhereItBegan()
    {
        // Each call runs in a new host with its own seed, which becomes the current world, so the
        // random sequence starts afresh. The 35 steps last about 0.58 s, so the last entry is
        // taken after the 0.5 s shake has ended.
        static List<Vector3> Shake(int seed)
        {
            using var h = new HeadlessHost(seed);
            var t = new GameObject("s").transform;
            t.localPosition = new Vector3(1, 1);
            t.TweenShakePosition(0.5f, 0.2f);
            var path = new List<Vector3>();
            for (int i = 0; i < 35; i++) { h.Step(); path.Add(t.localPosition); }
            return path;
        }

        var first = Shake(7);
        Assert.Equal(first, Shake(7));
        Assert.NotEqual(first, Shake(8));
        Assert.Contains(first, p => (p - new Vector3(1, 1)).magnitude > 0.05f);
        // The strength 0.2 bounds the distance from the resting point, with a small allowance for
        // float rounding.
        Assert.All(first, p => Assert.InRange((p - new Vector3(1, 1)).magnitude, 0f, 0.2f + 1e-4f));
        Assert.Equal(new Vector3(1, 1), first[^1]);
        // The hosts made in Shake took over as current world, so the fixture's own is put back.
        world.MakeCurrent();
    }

    [Fact]
    public void RectangleTweensMoveAndResize()
    {
        var rect = GameObject.CreateUI("r", null).rectTransform;
        var other = GameObject.CreateUI("o", null).rectTransform;
        rect.TweenAnchorPos(new Vector2(10, 20), 0.5f);
        rect.TweenSizeDelta(new Vector2(300, 50), 0.5f);
        // Two tweens run on the same property at once. Each has to write just its own axis, or one
        // would undo the other's progress.
        other.TweenAnchorPosX(-5, 0.5f);
        other.TweenAnchorPosY(7, 0.5f);
        host.Advance(0.6f);
        Assert.Equal(new Vector2(10, 20), rect.anchoredPosition);
        Assert.Equal(new Vector2(300, 50), rect.sizeDelta);
        Assert.Equal(new Vector2(-5, 7), other.anchoredPosition);
    }

    [Fact]
    public void ValueTweensOfEachKindInterpolateTheirType()
    {
        int count = 0;
        Color tint = Color.black;
        Vector2 v2 = Vector2.zero;
        float fromTo = 0;
        string shown = null;
        Tween.To(() => count, c => count = c, 10, 1f);
        // Color.black has alpha 1, so fading to alpha 0 also passes 0.5 at half time, like the
        // three colour channels.
        Tween.To(() => tint, c => tint = c, new Color(1, 1, 1, 0), 1f);
        Tween.To(() => v2, v => v2 = v, new Vector2(4, -2), 1f);
        Tween.To(2f, 4f, 1f, v => fromTo = v);
        Tween.To(0, 100, 1f, n => shown = n.ToString());
        host.Advance(0.5f);
        Assert.Equal(5, count);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), tint);
        Assert.Equal(new Vector2(2, -1), v2);
        Assert.Equal(3f, fromTo, 3);
        Assert.Equal("50", shown);
    }
}
