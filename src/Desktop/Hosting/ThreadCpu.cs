using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// CPU time of this process's threads by name, read from /proc/self/task (Linux), so a run can tell the game's
/// own work from a software renderer's: Mesa's llvmpipe draws on threads of its own named "llvmpipe-N", which
/// count in the process's CPU on a machine without a graphics card. Empty where /proc is not there.
/// </summary>
internal static class ThreadCpu
{
    /// <summary>One thread's name and CPU time (user and system) so far.</summary>
    public readonly record struct Sample(string Name, TimeSpan Cpu);

    /// <summary>Names of the threads a software renderer draws on.</summary>
    private static readonly string[] rendererPrefixes = ["llvmpipe", "lp:", "softpipe", "lavapipe"];

    /// <summary>True when a thread of this name belongs to a software renderer.</summary>
    public static bool IsRenderer(string name) => rendererPrefixes.Any(p => name.StartsWith(p, StringComparison.Ordinal));

    /// <summary>The process's threads now, by thread id; empty when they cannot be read.</summary>
    public static Dictionary<int, Sample> Read()
    {
        var threads = new Dictionary<int, Sample>();
        const string tasks = "/proc/self/task";
        if (!Directory.Exists(tasks)) return threads;
        double tick = TicksPerSecond();
        foreach (string dir in Directory.EnumerateDirectories(tasks))
        {
            try
            {
                if (!int.TryParse(Path.GetFileName(dir), out int id)) continue;
                string name = File.ReadAllText(Path.Combine(dir, "comm")).TrimEnd('\n');
                if (ParseTicks(File.ReadAllText(Path.Combine(dir, "stat"))) is long ticks)
                    threads[id] = new Sample(name, TimeSpan.FromSeconds(ticks / tick));
            }
            // A thread may end between listing and reading.
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return threads;
    }

    /// <summary>User plus system clock ticks from a /proc stat line (fields 14 and 15, after the parenthesised name).</summary>
    public static long? ParseTicks(string stat)
    {
        int close = stat.LastIndexOf(')');
        if (close < 0) return null;
        string[] fields = stat[(close + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // fields[0] is the state (field 3), so utime (14) and stime (15) are at 11 and 12.
        if (fields.Length < 13 || !long.TryParse(fields[11], out long user) || !long.TryParse(fields[12], out long system)) return null;
        return user + system;
    }

    /// <summary>CPU time per thread between two readings, summed into the renderer's threads and the game's main thread.</summary>
    public static (TimeSpan renderer, int rendererThreads, TimeSpan main) Split(Dictionary<int, Sample> before, Dictionary<int, Sample> after, int mainThread)
    {
        TimeSpan renderer = TimeSpan.Zero, main = TimeSpan.Zero;
        int count = 0;
        foreach (var (id, now) in after)
        {
            TimeSpan spent = now.Cpu - (before.TryGetValue(id, out Sample then) && then.Name == now.Name ? then.Cpu : TimeSpan.Zero);
            if (IsRenderer(now.Name)) { renderer += spent; count++; }
            else if (id == mainThread) main += spent;
        }
        return (renderer, count, main);
    }

    private static double TicksPerSecond()
    {
        try
        {
            long hz = sysconf(ClockTicks);
            return hz > 0 ? hz : 100;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return 100; }
    }

    private const int ClockTicks = 2;

    [DllImport("libc", SetLastError = false)]
    private static extern long sysconf(int name);
}
