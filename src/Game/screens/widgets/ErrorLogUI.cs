/*
 * Lifts a notice from its home position while fading it out, then deactivates its object. Each
 * PlayAnim kills the running sequence before it resets position and alpha.
 */
using Engine;

/// <summary>A short notice that rises and fades (e.g. "Nothing to undo"), replayed from the start on every call.</summary>
public sealed class ErrorLogUI : Behaviour
{
    public const float ShowSeconds = 1.2f;
    public CanvasGroup group;
    public RectTransform rt;
    public float rise = 60f;

    private Vector2 home;
    private bool homeKnown;

    protected override void Awake()
    {
        if (!rt) rt = transform as RectTransform;
        if (group) group.alpha = 0f;
        gameObject.SetActive(false);
    }

    public void PlayAnim()
    {
        // Home is read only once: read again during a replay, it would be a half-risen position
        // and the notice would creep upwards.
        if (!homeKnown) { home = rt.anchoredPosition; homeKnown = true; }
        gameObject.SetActive(true);
        Tween.Kill(this);
        rt.anchoredPosition = home;
        group.alpha = 1f;
        // The fade waits 0.72 s and runs 0.48 s, ending with the 1.2 s rise.
        Sequence s = Tween.Sequence()
            .Append(rt.TweenAnchorPosY(home.y + rise, ShowSeconds).SetEase(Ease.OutCubic))
            .Join(Tween.To(() => group.alpha, a => group.alpha = a, 0f, ShowSeconds * 0.4f).SetDelay(ShowSeconds * 0.6f))
            .AppendCallback(() => gameObject.SetActive(false));
        s.SetTarget(this);
    }
}
