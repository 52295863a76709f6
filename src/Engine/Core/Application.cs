namespace Engine;

/// <summary>What the world knows of the application and its screen.</summary>
public sealed class AppState
{
    /// <summary>Folder for saves and logs.</summary>
    public string persistentDataPath = Path.Combine(Path.GetTempPath(), "whisker-tiles");
    /// <summary>Folder of the packaged assets.</summary>
    public string assetsPath = "assets";
    public int screenWidth = 1080;
    public int screenHeight = 1920;
    public float dpi = 160;
    public bool isFocused = true;
    public bool quitRequested;
    public int targetFrameRate = 60;
    public bool isEditor;
    /// <summary>Answers whether the network is reachable; the host or a test sets it.</summary>
    public Func<NetworkReachability> reachability = () => NetworkReachability.ReachableViaLocalAreaNetwork;
    /// <summary>The device's wall clock; tests replace it to jump the clock.</summary>
    public Func<DateTime> deviceNow = () => DateTime.Now;
}

public enum NetworkReachability { NotReachable = 0, ReachableViaCarrierDataNetwork = 1, ReachableViaLocalAreaNetwork = 2 }

/// <summary>Static face of the current world's application state.</summary>
public static class Application
{
    private static AppState S => World.Current.App;
    public static string persistentDataPath => S.persistentDataPath;
    public static string assetsPath => S.assetsPath;
    public static bool isFocused => S.isFocused;
    public static bool isEditor => S.isEditor;
    public static bool isPlaying => World.TryCurrent is not null;
    public static int targetFrameRate { get => S.targetFrameRate; set => S.targetFrameRate = value; }
    public static NetworkReachability internetReachability => S.reachability();
    /// <summary>Asks the host to quit at the end of the frame.</summary>
    public static void Quit() => S.quitRequested = true;
    /// <summary>The device's current local time.</summary>
    public static DateTime DeviceNow => S.deviceNow();
}

/// <summary>Static face of the window or screen size in pixels.</summary>
public static class Screen
{
    public static int width => World.Current.App.screenWidth;
    public static int height => World.Current.App.screenHeight;
    public static float dpi => World.Current.App.dpi;
}
