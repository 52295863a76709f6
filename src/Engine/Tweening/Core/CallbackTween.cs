namespace Engine;

/// <summary>A tween of no length that runs an action when it is reached: delayed calls and sequence callbacks.</summary>
internal sealed class CallbackTween : Tween
{
    private readonly Action action;

    public CallbackTween(Action action) : base(0, Ease.Linear) { this.action = action; }

    private protected override void CaptureValues() { }

    private protected override void Render(double from, double to, bool silent)
    {
        if (!silent) Fire(action);
    }
}
