namespace Engine;

/// <summary>
/// A tween of an angle about the view axis in degrees. The start angle is read as a rotation, without whole
/// turns (0 ≤ start &lt; 360), so "turn to 3600" spins ten times from wherever the object stands.
/// </summary>
internal sealed class RotationTween : FloatTween
{
    private readonly RotateMode mode;

    public RotationTween(Func<float> getter, Action<float> setter, float endAngle, float duration, RotateMode mode)
        : base(getter, setter, endAngle, duration)
    {
        this.mode = mode;
        if (mode == RotateMode.LocalAxisAdd) relative = true;
    }

    private protected override void AdjustEnds(ref float start, ref float end)
    {
        float turns = start - Mathf.Repeat(start, 360f);
        start -= turns;
        if (relative) end -= turns;
        if (mode == RotateMode.Fast) end = start + Mathf.DeltaAngle(start, end);
    }
}
