using Engine;

/// <summary>A short message that pops up, shakes and fades away, e.g. "Nothing to undo".</summary>
public sealed class ErrorLogUI : Behaviour
{
    public const float ShowSeconds = 1.2f;

    public CanvasGroup group;

    protected override void Awake()
    {
        if (group) group.alpha = 0f;
    }

    public void Play()
    {
        if (!group) return;
        Tween.Kill(group);
        Tween.Kill(transform);
        group.alpha = 1f;
        transform.localScale = Vector3.one;
        transform.TweenPunchScale(new Vector3(0.15f, 0.15f, 0f), 0.3f);
        group.TweenFade(0f, 0.4f).SetDelay(ShowSeconds - 0.4f);
    }
}
