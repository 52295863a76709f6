namespace Smoke.Walk;

/// <summary>The walk's settings for running the desktop program (through <see cref="DesktopProgram.Run(IReadOnlyDictionary{string, string}, string[])"/>).</summary>
internal static class WalkProgram
{
    /// <summary>An empty time source makes start-up use the device clock at once, so the walk's frames do not wait on the network.</summary>
    public static readonly Dictionary<string, string> OfflineClock = new() { ["WHISKER_TIME_URL"] = "" };

    public static (int exitCode, string output) Run(IReadOnlyDictionary<string, string> environment, params string[] args)
        => DesktopProgram.Run(environment, args);
}
