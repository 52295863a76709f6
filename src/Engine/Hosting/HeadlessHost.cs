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
        World.Log.Written += NoteError;
        // Tests see no system language, so a run starts in English on every machine unless it saves another.
        World.MakeCurrent();
        Localization.SystemLanguages = () => [];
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

    /// <summary>When on, disposing this host throws if the game logged an error or exception that the test did not
    /// expect (see <see cref="UnexpectedErrors"/>), so a fault logged and swallowed still fails its test.</summary>
    public bool FailOnUnexpectedErrors { get; set; } = FailOnUnexpectedErrorsByDefault;

    /// <summary>The starting value of <see cref="FailOnUnexpectedErrors"/> for new hosts (a test assembly turns it on).</summary>
    public static bool FailOnUnexpectedErrorsByDefault { get; set; }

    private readonly List<string> expectedErrors = new();
    private readonly List<string> unexpectedErrors = new();

    /// <summary>Announces that errors containing <paramref name="fragment"/> are part of the test.</summary>
    public void ExpectError(string fragment) => expectedErrors.Add(fragment);

    private void NoteError(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error) return;
        lock (unexpectedErrors) unexpectedErrors.Add(entry.Message ?? "");
    }

    /// <summary>Errors logged so far that the test neither announced with <see cref="ExpectError"/> nor looked for
    /// with the log's <see cref="Logger.Contains"/>.</summary>
    public List<string> UnexpectedErrors()
    {
        var known = new List<string>(expectedErrors);
        known.AddRange(World.Log.LookedFor);
        lock (unexpectedErrors)
            return unexpectedErrors.Where(m => !known.Any(k => k.Length > 0 && m.Contains(k, StringComparison.Ordinal))).ToList();
    }

    /// <summary>Disposes the world: every object is destroyed and the log closed. With
    /// <see cref="FailOnUnexpectedErrors"/> on, then throws if an unexpected error was logged.</summary>
    public void Dispose()
    {
        World.Dispose();
        if (!FailOnUnexpectedErrors) return;
        List<string> unexpected = UnexpectedErrors();
        if (unexpected.Count == 0) return;
        string first = unexpected[0];
        if (first.Length > 600) first = first[..600] + "…";
        throw new InvalidOperationException(
            $"The game logged {unexpected.Count} unexpected error(s); the first: {first}\n(A test that means to provoke an " +
            "error announces it with HeadlessHost.ExpectError or asserts it with World.Log.Contains(text, LogLevel.Error).)");
    }
}
