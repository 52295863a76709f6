using System.Diagnostics;
using System.Globalization;

namespace Desktop.Hosting;

/// <summary>
/// Moments of the start-up (stopwatch stamps, cheap to take), told as seconds after the process started once
/// the first frame is on the screen: where the time before the first frame goes.
/// </summary>
internal sealed class StartMarks
{
    private readonly List<(string name, long stamp)> marks = new();

    public void Mark(string name) => marks.Add((name, Stopwatch.GetTimestamp()));

    /// <summary>"name 0.123 s, ..." after the process start.</summary>
    public string Describe()
    {
        using var self = Process.GetCurrentProcess();
        long now = Stopwatch.GetTimestamp();
        double sinceStart = (DateTime.Now - self.StartTime).TotalSeconds;
        return string.Join(", ", marks.Select(m => string.Create(CultureInfo.InvariantCulture,
            $"{m.name} {sinceStart - (now - m.stamp) / (double)Stopwatch.Frequency:0.000} s")));
    }
}
