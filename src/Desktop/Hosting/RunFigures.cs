using System.Diagnostics;
using System.Globalization;

namespace Desktop.Hosting;

/// <summary>
/// What a timed run (<c>--seconds</c>) prints when it ends: the time from process start to the first presented
/// frame, then the game's steps a second, the frames actually drawn a second (a frame that would show no change
/// is not drawn) with the share of the screen a drawn frame drew again, and CPU use in cores, counted over the
/// second half of the run so start-up is not in them. The CPU is split into the game's own threads (the main
/// thread named) and a software renderer's (<see cref="ThreadCpu"/>), which on a machine without a graphics card
/// draws on threads of the process. Then resident and managed memory, the last drawn frame's draw calls and what
/// the pictures take on the graphics card.
/// </summary>
internal sealed class RunFigures
{
    private readonly double seconds;
    private readonly Stopwatch sinceFirst = new();
    private double firstFrameSeconds = -1;
    private int stepsCounted, framesCounted;
    private double shareDrawn;
    private TimeSpan cpuAtSettle;
    private Dictionary<int, ThreadCpu.Sample> threadsAtSettle;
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
            threadsAtSettle = ThreadCpu.Read();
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
    public string Report(string scene, int drawCalls, string pictures = null)
    {
        double span = sinceFirst.Elapsed.TotalSeconds;
        using var self = Process.GetCurrentProcess();
        double cores = settled && span > 0 ? (self.TotalProcessorTime - cpuAtSettle).TotalSeconds / span : 0;
        double steps = settled && span > 0 ? stepsCounted / span : 0, fps = settled && span > 0 ? framesCounted / span : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"run: scene {scene}, {steps:0.0} steps a second, {fps:0.0} frames drawn a second " +
            $"({(framesCounted > 0 ? 100 * shareDrawn / framesCounted : 0):0.0}% of the screen drawn again a frame), {cores:0.00} cores{CpuSplit(cores, span)}, " +
            $"first frame {firstFrameSeconds:0.000} s after start, " +
            $"resident {self.WorkingSet64 / 1048576.0:0} MB, managed {GC.GetTotalMemory(false) / 1048576.0:0} MB, {drawCalls} draw calls{(pictures is null ? "" : ", " + pictures)}");
    }

    /// <summary>" (game 0.12 with its main thread 0.10, software renderer 0.40 on 15 threads)", or nothing without /proc.</summary>
    private string CpuSplit(double cores, double span)
    {
        if (!settled || span <= 0 || threadsAtSettle is null || threadsAtSettle.Count == 0) return "";
        var (renderer, rendererThreads, main) = ThreadCpu.Split(threadsAtSettle, ThreadCpu.Read(), Environment.ProcessId);
        double r = renderer.TotalSeconds / span, m = main.TotalSeconds / span;
        string rest = rendererThreads > 0 ? $", software renderer {r:0.00} on {rendererThreads} threads" : ", no software renderer threads";
        return string.Create(CultureInfo.InvariantCulture, $" (game {Math.Max(0, cores - r):0.00} with its main thread {m:0.00}{rest})");
    }

    /// <summary>Seconds since the process started.</summary>
    public static double SecondsSinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }
}
