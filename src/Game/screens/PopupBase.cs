using Engine;

/// <summary>
/// The shared behaviour of popups: opening shows the popup above the others and grows its box from its current
/// scale to 1; closing shrinks the box to 0 and then hides the popup. A popup can be opened again in any state;
/// closing a hidden popup does nothing.
/// </summary>
public abstract class PopupBase : Behaviour
{
    public const float OpenSeconds = 0.5f;
    public const float CloseSeconds = 0.25f;

    /// <summary>The visible box, scaled by the open and close animations.</summary>
    public Transform boxTransform;

    private Tween growTween;

    /// <summary>The decor popup answers true: it does not count as a popup for the cat's sounds.</summary>
    public virtual bool IsPopupDecor => false;

    /// <summary>Showing: visible, whether opening, open or closing.</summary>
    public bool IsShowing => gameObject.ActiveSelf;

    protected override void Awake()
    {
        if (boxTransform) boxTransform.localScale = Vector3.zero;
    }

    protected override void OnEnable() { }

    protected override void OnDisable() { }

    public virtual void Open()
    {
        if (IsShowing) KillBoxTweens();
        else gameObject.SetActive(true);
        transform.SetAsLastSibling();
        if (UIManager.InstanceExisted()) UIManager.Instance.ResetCanvasSortingOrder();
        OpenAnimation();
        if (SortMinigamePause.InSortMinigame()) SortMinigamePause.SetPaused(true);
    }

    public virtual void OpenAnimation()
    {
        if (!boxTransform) return;
        growTween = boxTransform.TweenScale(1f, OpenSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Closes the popup; <paramref name="OnComplete"/> (may be none) runs when the box has shrunk, just before it hides.</summary>
    public virtual void Close(Action OnComplete)
    {
        if (!IsShowing) return;
        // A close during the opening growth takes over the box; a stale grow tween would leave it at 1 for the next open.
        if (growTween is not null && growTween.IsActive()) growTween.Kill();
        growTween = null;
        CloseAnimation(() =>
        {
            OnComplete?.Invoke();
            gameObject.SetActive(false);
        });
        if (SortMinigamePause.InSortMinigame()) SortMinigamePause.SetPaused(false);
    }

    public virtual void CloseAnimation(Action OnComplelete)
    {
        if (!boxTransform)
        {
            OnComplelete?.Invoke();
            return;
        }
        boxTransform.TweenScale(0f, CloseSeconds).OnComplete(OnComplelete);
    }

    private void KillBoxTweens()
    {
        if (boxTransform) Tween.Kill(boxTransform);
    }
}
