using Engine;

/// <summary>
/// "Not enough coins/diamonds!": a note that rises and fades in above the button that could not pay, stays long
/// enough to read, then fades away. Showing it again starts it over.
/// </summary>
public sealed class NotEnoughNote : Behaviour
{
    public const float RiseSeconds = 0.5f;
    public const float HoldSeconds = 1.5f;
    public const float FadeSeconds = 0.3f;
    public const float Rise = 25f;
    public const string DiamondsTerm = "popup.not_enough_diamonds";

    public Label label;
    /// <summary>Rest height of the note.</summary>
    public float restY;

    /// <summary>Seconds from showing until the note is gone.</summary>
    public const float ShownSeconds = RiseSeconds + HoldSeconds + FadeSeconds;

    /// <summary>Makes the note, hidden, at <paramref name="at"/> in <paramref name="parent"/>.</summary>
    public static NotEnoughNote Build(RectTransform parent, Vector2 at, string term)
    {
        RectTransform rt = FlowUi.Place("NotEnough", parent, new Vector2(0.5f, 0f), at, new Vector2(640f, 80f));
        NotEnoughNote note = rt.gameObject.AddComponent<NotEnoughNote>();
        note.label = ThemeWidgets.Caption(rt, term, ThemeFonts.Heading, ThemePalette.RibbonInk);
        note.restY = rt.localPosition.y;
        rt.gameObject.SetActive(false);
        return note;
    }

    public void Show()
    {
        Transform tf = transform;
        Tween.Kill(this);
        tf.localPosition = new Vector3(tf.localPosition.x, restY, tf.localPosition.z);
        label.color = label.color.WithAlpha(0f);
        gameObject.SetActive(true);
        Tween.Sequence().SetTarget(this)
            .Append(label.TweenFade(1f, RiseSeconds).SetEase(Ease.OutQuart))
            .Join(tf.TweenLocalMoveY(restY + Rise, RiseSeconds).SetEase(Ease.OutQuart))
            .AppendInterval(HoldSeconds)
            .Append(label.TweenFade(0f, FadeSeconds))
            .OnComplete(() => gameObject.SetActive(false));
    }
}
