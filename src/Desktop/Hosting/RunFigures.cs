using System.Diagnostics;
using System.Globalization;

namespace Desktop.Hosting;

/// <summary>
/// What a timed run (<c>--seconds</c>) prints when it ends: the time from process start to the first presented
/// frame, then the game's steps a second, the frames actually drawn a second (a frame that would show no change
/// is not drawn) and CPU use in cores, counted over the second half of the run so start-up is not in them;
/// resident and managed memory, and the last drawn frame's draw calls.
/// </summary>
internal sealed class RunFigures
{
    private readonly double seconds;
    private readonly Stopwatch sinceFirst = new();
    private double firstFrameSeconds = -1;
    private int stepsCounted, framesCounted;
    private double shareDrawn;
    private TimeSpan cpuAtSettle;
    private bool settled;

    public RunFigures(double seconds) { this.seconds = seconds; }

    private double SettleSeconds => seconds / 2;

    /// <summary>True once the run's time is up.</summary>
    public bool Done => settled && sinceFirst.Elapsed.TotalSeconds >= seconds - SettleSeconds;

    /// <summary>Counts a step of the game.</summary>
    public void FrameStepped()
    {
        if (firstFrameSeconds < 0) return;
        if (!settled && sinceFirst.Elapsed.TotalSeconds >= SettleSeconds)
        {
            settled = true;
            using var self = Process.GetCurrentProcess();
            cpuAtSettle = self.TotalProcessorTime;
            sinceFirst.Restart();
            return;
        }
        if (settled) stepsCounted++;
    }

    /// <summary>Counts a presented frame that drew <paramref name="pixels"/> of the screen's again.</summary>
    public void FramePresented(long pixels, long screenPixels)
    {
        if (settled && screenPixels > 0) shareDrawn += pixels / (double)screenPixels;
        if (firstFrameSeconds < 0)
        {
            firstFrameSeconds = SecondsSinceStart();
            sinceFirst.Start();
        }
        else if (settled) framesCounted++;
    }

    /// <summary>The figures line.</summary>
    public string Report(string scene, int drawCalls)
    {
        double span = sinceFirst.Elapsed.TotalSeconds;
        using var self = Process.GetCurrentProcess();
        double cores = settled && span > 0 ? (self.TotalProcessorTime - cpuAtSettle).TotalSeconds / span : 0;
        double steps = settled && span > 0 ? stepsCounted / span : 0, fps = settled && span > 0 ? framesCounted / span : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"run: scene {scene}, {steps:0.0} steps a second, {fps:0.0} frames drawn a second " +
            $"({(framesCounted > 0 ? 100 * shareDrawn / framesCounted : 0):0.0}% of the screen drawn again a frame), {cores:0.00} cores, first frame {firstFrameSeconds:0.000} s after start, " +
            $"resident {self.WorkingSet64 / 1048576.0:0} MB, managed {GC.GetTotalMemory(false) / 1048576.0:0} MB, {drawCalls} draw calls");
    }

    /// <summary>Seconds since the process started.</summary>
    public static double SecondsSinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }
}
