using Engine;

namespace Desktop.Demo;

/// <summary>Writes the application events it receives to the log, so a windowed run shows the host sends them.</summary>
public sealed class LifecycleLog : Behaviour
{
    public const string QuitLine = "Demo scene: application quit";

    protected override void OnApplicationPause(bool paused) => Debug.Log($"Demo scene: application {(paused ? "paused" : "resumed")}");

    protected override void OnApplicationQuit() => Debug.Log(QuitLine);
}
