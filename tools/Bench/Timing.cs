using System.Diagnostics;

namespace Bench;

/// <summary>Times repeated runs of one piece of work, one run a frame, and summarises them.</summary>
internal static class Timing
{
    /// <summary>Each run's microseconds and the bytes this thread allocated in it.</summary>
    public readonly record struct Frames(double[] micros, long[] bytes)
    {
        public double MeanBytes => bytes.Length == 0 ? 0 : bytes.Average();
        public long MaxBytes => bytes.Length == 0 ? 0 : bytes.Max();
        public long TotalBytes => bytes.Sum();
    }

    /// <summary>Runs <paramref name="work"/> <paramref name="count"/> times, timing and weighing each run on its own.</summary>
    public static Frames Measure(int count, Action work)
    {
        var micros = new double[count];
        var bytes = new long[count];
        for (int i = 0; i < count; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            work();
            micros[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
        }
        return new Frames(micros, bytes);
    }

    public static double Median(double[] v) => Percentile(v, 0.5);

    public static double Percentile(double[] v, double p)
    {
        var sorted = v.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }

    /// <summary>"median 12.0 us, p99 15.1 us, worst 40.2 us".</summary>
    public static string Spread(double[] micros) =>
        $"median {Median(micros):0.0} us, p99 {Percentile(micros, 0.99):0.0} us, worst {micros.Max():0.0} us";

    /// <summary>"mean 0 B, largest 0 B a frame".</summary>
    public static string Allocation(Frames f) => $"mean {f.MeanBytes:0.#} B, largest {f.MaxBytes} B a frame";
}
