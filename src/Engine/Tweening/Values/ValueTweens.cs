/*
 * Supplies the arithmetic that lets the generic ValueTween animate floats, integers, vectors and
 * colours. When the ends are captured, the base class calls Add for a relative tween and Subtract
 * to get the change; each render then passes start, change and progress to Offset and hands the
 * result to the setter. The types here keep no state of their own, so each value is worked out
 * afresh from the captured start.
 */
namespace Engine;

/// <summary>A tween of a float.</summary>
public class FloatTween : ValueTween<float>
{
    internal FloatTween(Func<float> getter, Action<float> setter, float endValue, float duration) : base(getter, setter, endValue, duration) { }
    /// <summary>
    /// With no getter to read, CaptureValues leaves the start at from; a relative tween then ends
    /// at from + to.
    /// </summary>
    internal FloatTween(float from, float to, Action<float> setter, float duration) : base(from, to, setter, duration) { }

    private protected override float Add(float a, float b) => a + b;
    private protected override float Subtract(float a, float b) => a - b;
    /// <summary>
    /// Incremental loops add the loop number to amount, so it can pass 1: start 2, change 4 and
    /// amount 1.5 give 8.
    /// </summary>
    private protected override float Offset(float start, float change, float amount) => start + change * amount;
}

/// <summary>A tween of a whole number: each step is rounded to the nearest integer.</summary>
public sealed class IntTween : ValueTween<int>
{
    internal IntTween(Func<int> getter, Action<int> setter, int endValue, float duration) : base(getter, setter, endValue, duration) { }
    internal IntTween(int from, int to, Action<int> setter, float duration) : base(from, to, setter, duration) { }

    private protected override int Add(int a, int b) => a + b;
    private protected override int Subtract(int a, int b) => a - b;
    /// <summary>
    /// Rounds the whole offset from the fixed start, so rounding errors do not build up between
    /// frames: start 10, change 5, amount 0.25 gives 10 + 1 = 11.
    /// </summary>
    private protected override int Offset(int start, int change, float amount) => start + Mathf.RoundToInt(change * amount);
}

/// <summary>A tween of a 2D vector.</summary>
public sealed class Vector2Tween : ValueTween<Vector2>
{
    internal Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) : base(getter, setter, endValue, duration) { }

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    private protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    /// <summary>
    /// One amount scales both components, which keeps the value on the straight line through start
    /// and end.
    /// </summary>
    private protected override Vector2 Offset(Vector2 start, Vector2 change, float amount) => start + change * amount;
}

/// <summary>A tween of a 3D vector.</summary>
public sealed class Vector3Tween : ValueTween<Vector3>
{
    internal Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) : base(getter, setter, endValue, duration) { }

    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    private protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    private protected override Vector3 Offset(Vector3 start, Vector3 change, float amount) => start + change * amount;
}

/// <summary>A tween of a colour, channel by channel (alpha included).</summary>
public sealed class ColorTween : ValueTween<Color>
{
    internal ColorTween(Func<Color> getter, Action<Color> setter, Color endValue, float duration) : base(getter, setter, endValue, duration) { }

    private protected override Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    /// <summary>
    /// A channel's change can be negative: fading alpha from 1 to 0 gives -1, which Offset at 0.25
    /// turns into 0.75.
    /// </summary>
    private protected override Color Subtract(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    private protected override Color Offset(Color s, Color c, float k) => new(s.r + c.r * k, s.g + c.g * k, s.b + c.b * k, s.a + c.a * k);
}
