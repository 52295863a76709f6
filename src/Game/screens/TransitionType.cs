/// <summary>
/// The number picks the clip and the name the trigger in Transition.ChangeAnimation.
/// </summary>
public enum TransitionType { FadeIn = 0, FadeOut = 1 }
