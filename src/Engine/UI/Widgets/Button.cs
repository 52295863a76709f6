namespace Engine;

/// <summary>
/// A pressable widget: a click (down and up on it without a drag) calls <see cref="onClick"/> while it is
/// interactable. As press feedback it shrinks to <see cref="pressedScale"/> of its size while held and grows
/// back with a short tween when let go (in real time, so it also works while the game is paused).
/// </summary>
public class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Called on each click, in the order the listeners were added.</summary>
    public UIEvent onClick { get; } = new();

    /// <summary>Shrink while held and grow back when let go.</summary>
    public bool pressFeedback = true;
    /// <summary>Scale while held, relative to the resting scale.</summary>
    public float pressedScale = 0.92f;
    /// <summary>Seconds the shrink takes.</summary>
    public float pressSeconds = 0.08f;
    /// <summary>Seconds the grow-back takes.</summary>
    public float releaseSeconds = 0.12f;

    private bool pressed, feedbackActive;
    private Vector3 restScale;
    private Tween scaleTween;

    /// <summary>True while a pointer holds the button down.</summary>
    public bool isPressed => pressed;

    /// <summary>Starts the press (left button only, while interactable).</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
        pressed = true;
        if (!pressFeedback) return;
        if (!feedbackActive) { restScale = transform.localScale; feedbackActive = true; }
        ScaleTo(restScale * pressedScale, pressSeconds, settle: false);
    }

    /// <summary>Ends the press and springs back.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!pressed) return;
        pressed = false;
        if (feedbackActive) ScaleTo(restScale, releaseSeconds, settle: true);
    }

    /// <summary>A press from the keyboard: calls <see cref="onClick"/> while active and interactable, as a click does.
    /// Answers whether it did.</summary>
    public bool Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return false;
        onClick.Invoke();
        return true;
    }

    /// <summary>Calls <see cref="onClick"/> while active and interactable.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }

    private void ScaleTo(Vector3 scale, float seconds, bool settle)
    {
        if (scaleTween is not null && scaleTween.IsActive()) scaleTween.Kill();
        scaleTween = transform.TweenScale(scale, seconds).SetUpdate(true);
        if (settle) scaleTween.OnComplete(() => feedbackActive = false);
    }

    /// <summary>Drops the press and snaps back to the resting scale.</summary>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        pressed = false;
        if (!feedbackActive) return;
        if (scaleTween is not null && scaleTween.IsActive()) scaleTween.Kill();
        transform.localScale = restScale;
        feedbackActive = false;
    }
}
