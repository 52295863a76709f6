namespace Engine.Hosting;

/// <summary>
/// Runs a world with no window and no GPU: fixed frame steps of 1/60 s, a virtual real-time counter,
/// and input injected by tests. Scenes, systems and game code run exactly as in the desktop host.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    /// <summary>The length of one frame step.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Makes a world with the given random seed and screen size; saves go to <paramref name="dataDir"/>, or to a
    /// fresh folder under the temporary folder. Only warnings and errors reach the console.</summary>
    public HeadlessHost(int seed = 0, int screenWidth = 1080, int screenHeight = 1920, string dataDir = null)
    {
        World = new World(seed);
        World.App.screenWidth = screenWidth;
        World.App.screenHeight = screenHeight;
        World.App.persistentDataPath = dataDir ?? Path.Combine(Path.GetTempPath(), "whisker-tests", Guid.NewGuid().ToString("N"));
        World.App.assetsPath = AssetLocator.FindAssetsFolder();
        World.Log.ConsoleLevel = LogLevel.Warning;
        // Scene loads are quick in tests but still span a few frames, as a background load does.
        World.Scenes.simulatedLoadSeconds = 0.05f;
        HostCreated?.Invoke(this);
    }

    /// <summary>Raised for every new headless host, so engine systems can attach their headless parts.</summary>
    public static event Action<HeadlessHost> HostCreated;

    /// <summary>The world this host runs.</summary>
    public World World { get; }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke();
            World.Step(FrameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f)));

    /// <summary>Runs frames until the condition holds; answers false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs just before each frame; the input layer uses it to apply injected touches.</summary>
    public event Action BeforeFrame;

    /// <summary>Disposes the world: every object is destroyed and the log closed.</summary>
    public void Dispose() => World.Dispose();
}
