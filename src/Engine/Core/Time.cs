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

    private readonly HashSet<string> pauseHolds = new(StringComparer.Ordinal);

    /// <summary>True while some reason holds scaled time still: <see cref="deltaTime"/> is then 0 and fixed updates wait.</summary>
    public bool isPaused => pauseHolds.Count > 0;

    /// <summary>The reasons holding scaled time still (the window out of focus, a full-screen ad).</summary>
    public IReadOnlyCollection<string> PauseHolds => pauseHolds;

    /// <summary>Holds scaled time still for <paramref name="reason"/> until it is released; holding twice is once.</summary>
    public void HoldPause(string reason) => pauseHolds.Add(reason);

    /// <summary>Lets go of <paramref name="reason"/>; time runs again once no reason holds it.</summary>
    public void ReleasePause(string reason) => pauseHolds.Remove(reason);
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
    /// <summary>True while a reason holds scaled time still (see <see cref="TimeState.HoldPause"/>).</summary>
    public static bool isPaused => S.isPaused;
    /// <summary>Holds scaled time still for <paramref name="reason"/>.</summary>
    public static void HoldPause(string reason) => S.HoldPause(reason);
    /// <summary>Lets go of <paramref name="reason"/>.</summary>
    public static void ReleasePause(string reason) => S.ReleasePause(reason);
}
