namespace Engine;

/// <summary>The clock of one world. The host advances it once per frame.</summary>
public sealed class TimeState
{
    /// <summary>Scaled seconds of this frame.</summary>
    public float deltaTime;
    /// <summary>Real seconds of this frame.</summary>
    public float unscaledDeltaTime;
    /// <summary>Scaled seconds since the world started.</summary>
    public float time;
    /// <summary>Real seconds since the world started.</summary>
    public float unscaledTime;
    /// <summary>Real seconds since start, the platform's real-time counter.</summary>
    public float realtimeSinceStartup;
    /// <summary>Multiplies the game time; 0 pauses scaled time.</summary>
    public float timeScale = 1f;
    /// <summary>Frames begun so far (the first frame is 1).</summary>
    public int frameCount;
    /// <summary>Step of the fixed-rate update: 50 a second.</summary>
    public float fixedDeltaTime = 0.02f;
    /// <summary>Longest frame the world accepts, so a stall does not run a burst of fixed steps.</summary>
    public float maximumDeltaTime = 1f / 3f;
    /// <summary>Scaled seconds covered by fixed updates so far.</summary>
    public float fixedTime;
    /// <summary>True while fixed updates run.</summary>
    public bool inFixedTimeStep;
}

/// <summary>Static face of the current world's clock.</summary>
public static class Time
{
    private static TimeState S => World.Current.Time;
    /// <summary>Scaled seconds of this frame; inside fixed updates, the fixed step.</summary>
    public static float deltaTime => S.inFixedTimeStep ? S.fixedDeltaTime : S.deltaTime;
    /// <summary>Real seconds of this frame.</summary>
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    /// <summary>Scaled seconds since the world started.</summary>
    public static float time => S.time;
    /// <summary>Real seconds since the world started.</summary>
    public static float unscaledTime => S.unscaledTime;
    /// <summary>Real seconds since start.</summary>
    public static float realtimeSinceStartup => S.realtimeSinceStartup;
    /// <summary>Step of the fixed-rate update.</summary>
    public static float fixedDeltaTime => S.fixedDeltaTime;
    /// <summary>Frames begun so far.</summary>
    public static int frameCount => S.frameCount;
    /// <summary>Multiplies game time; 0 pauses it. Negative values are clamped to 0.</summary>
    public static float timeScale { get => S.timeScale; set => S.timeScale = MathF.Max(0, value); }
}
