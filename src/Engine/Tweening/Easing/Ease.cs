namespace Engine;

/// <summary>
/// The easing curves a tween can follow. Each maps the normalized time 0..1 to a progress that starts at 0 and
/// ends at 1; Back and Elastic curves overshoot on the way. New tweens use <see cref="TweenSystem.DefaultEase"/>
/// (<see cref="OutQuad"/> unless changed); sequences use <see cref="Linear"/>.
/// </summary>
public enum Ease
{
    Linear = 0,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>What a tween does when a loop ends and another begins.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart = 0,
    /// <summary>Plays forward, then backward, then forward again.</summary>
    Yoyo = 1,
    /// <summary>Each loop continues from where the last ended, adding the change again.</summary>
    Incremental = 2,
}

/// <summary>How a rotation tween reaches its end angle about the view axis.</summary>
public enum RotateMode
{
    /// <summary>Takes the shortest way round (never more than 180 degrees).</summary>
    Fast = 0,
    /// <summary>Turns exactly from the current angle to the end angle, so 720 is two full turns.</summary>
    FastBeyond360 = 1,
    /// <summary>Treats the end angle as an amount added to the current angle.</summary>
    LocalAxisAdd = 2,
}
