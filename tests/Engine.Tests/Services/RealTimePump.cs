using System.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Services;

/// <summary>Steps a headless host while background work (HTTP, child processes) runs in real time.</summary>
public static class RealTimePump
{
    /// <summary>Steps frames, sleeping a little between them, until the condition holds or
    /// <paramref name="realSeconds"/> of wall time have passed; answers the condition.</summary>
    public static bool StepUntil(this HeadlessHost host, Func<bool> condition, double realSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds) return false;
            host.Step();
            Thread.Sleep(2);
        }
        return true;
    }
}
