namespace Engine;

/// <summary>What the world knows of the application and its screen.</summary>
public sealed class AppState
{
    /// <summary>Folder for saves and logs.</summary>
    public string persistentDataPath = Path.Combine(Path.GetTempPath(), "whisker-tiles");
    /// <summary>Folder of the packaged assets.</summary>
    public string assetsPath = "assets";
    /// <summary>Screen width in pixels.</summary>
    public int screenWidth = 1080;
    /// <summary>Screen height in pixels.</summary>
    public int screenHeight = 1920;
    /// <summary>Screen dots per inch, used to size touch thresholds.</summary>
    public float dpi = 160;
    /// <summary>False while the window or app is in the background.</summary>
    public bool isFocused = true;
    /// <summary>Set by <see cref="Application.Quit"/>; the host quits at the end of the frame.</summary>
    public bool quitRequested;
    /// <summary>Frame rate the host aims for.</summary>
    public int targetFrameRate = 60;
    /// <summary>The widest shape a root canvas takes unless it sets its own (<see cref="Canvas.maxAspect"/>); 0 for none.</summary>
    public float canvasMaxAspect;
    /// <summary>True when running in a dev or tool build rather than a shipped game.</summary>
    public bool isEditor;
    /// <summary>Answers whether the network is reachable; the host or a test sets it.</summary>
    public Func<NetworkReachability> reachability = () => NetworkReachability.ReachableViaLocalAreaNetwork;
    /// <summary>The device's wall clock; tests replace it to jump the clock.</summary>
    public Func<DateTime> deviceNow = () => DateTime.Now;
}

/// <summary>How the device reaches the network, as reported by the host.</summary>
public enum NetworkReachability { NotReachable = 0, ReachableViaCarrierDataNetwork = 1, ReachableViaLocalAreaNetwork = 2 }

/// <summary>Static face of the current world's application state.</summary>
public static class Application
{
    private static AppState S => World.Current.App;
    /// <summary>Folder for saves and logs.</summary>
    public static string persistentDataPath => S.persistentDataPath;
    /// <summary>Folder of the packaged assets.</summary>
    public static string assetsPath => S.assetsPath;
    /// <summary>False while the app is in the background.</summary>
    public static bool isFocused => S.isFocused;
    /// <summary>True in a dev or tool build.</summary>
    public static bool isEditor => S.isEditor;
    /// <summary>True while a world is current on this thread.</summary>
    public static bool isPlaying => World.TryCurrent is not null;
    /// <summary>Frame rate the host aims for.</summary>
    public static int targetFrameRate { get => S.targetFrameRate; set => S.targetFrameRate = value; }
    /// <summary>Current network reachability, asked of the host each time.</summary>
    public static NetworkReachability internetReachability => S.reachability();
    /// <summary>Asks the host to quit at the end of the frame.</summary>
    public static void Quit() => S.quitRequested = true;
    /// <summary>The device's current local time.</summary>
    public static DateTime DeviceNow => S.deviceNow();
}

/// <summary>Static face of the window or screen size in pixels.</summary>
public static class Screen
{
    /// <summary>Screen width in pixels.</summary>
    public static int width => World.Current.App.screenWidth;
    /// <summary>Screen height in pixels.</summary>
    public static int height => World.Current.App.screenHeight;
    /// <summary>Screen dots per inch.</summary>
    public static float dpi => World.Current.App.dpi;
}
