using System.Diagnostics;

namespace Bench;

/// <summary>Times repeated runs of one piece of work and summarises the times.</summary>
internal static class Timing
{
    /// <summary>Runs <paramref name="work"/> <paramref name="count"/> times: each run's microseconds, and the bytes
    /// this thread allocated over all the runs.</summary>
    public static (double[] micros, long bytes) Measure(int count, Action work)
    {
        var micros = new double[count];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            work();
            micros[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        return (micros, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    public static double Median(double[] v) => Percentile(v, 0.5);

    public static double Percentile(double[] v, double p)
    {
        var sorted = v.Order().ToArray();
        return sorted[Math.Clamp((int)(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }
}
