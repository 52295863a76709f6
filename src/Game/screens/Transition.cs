using Engine;
using Tamber.Utilities;

/// <summary>
/// The full-screen fade between scenes: an animator with the triggers "FadeIn" and "FadeOut" whose clips are, in
/// order, the fade-in and the fade-out. Its canvas draws on the sorting layer "UI".
/// </summary>
public sealed class Transition : Behaviour
{
    public const string SortingLayer = "UI";

    public Canvas parentCanvas;
    public Animator animator;
    public TransitionType currentAnimation;

    protected override void Awake()
    {
        if (!animator) animator = GetComponent<Animator>();
        if (!parentCanvas) parentCanvas = GetComponentInParent<Canvas>();
        if (parentCanvas) parentCanvas.sortingLayerName = SortingLayer;
        if (transform.parent) transform.parent.gameObject.SetActive(false);
    }

    /// <summary>Plays the fade <paramref name="nextAnimation"/>; <paramref name="OnComplete"/> runs after its clip's length.</summary>
    public void ChangeAnimation(TransitionType nextAnimation, Action OnComplete)
    {
        animator.ResetTrigger(currentAnimation.ToString());
        currentAnimation = nextAnimation;
        animator.SetTrigger(nextAnimation.ToString());
        AnimationClip[] clips = animator.runtimeAnimatorController.animationClips;
        float length = clips[(int)nextAnimation].length;
        ScheduleUtils.DelayTask(this, length, () => OnComplete?.Invoke());
    }
}
