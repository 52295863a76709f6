using Desktop.Hosting;
using Xunit;

namespace Smoke;

/// <summary>The per-thread CPU split a timed run prints: the /proc stat line read right, and threads told apart.</summary>
public class ThreadCpuTests
{
    [Theory]
    [InlineData("4242 (llvmpipe-3) S 1 4242 4242 0 -1 4194368 10 0 0 0 120 35 0 0 20 0 16 0 500 0 0", 155L)]
    // A name may hold spaces and parentheses: the fields count from the last ')'.
    [InlineData("77 (.NET Tiered (x)) R 1 77 77 0 -1 0 0 0 0 0 7 3 0 0 20 0 1 0 9 0 0", 10L)]
    [InlineData("77 (cut short) R 1 2", null)]
    [InlineData("no name here", null)]
    public void Ticks_are_user_plus_system_from_a_stat_line(string stat, long? ticks)
    {
        Assert.Equal(ticks, ThreadCpu.ParseTicks(stat));
    }

    [Fact]
    public void The_split_counts_what_each_thread_spent_and_a_reused_thread_id_from_zero()
    {
        static ThreadCpu.Sample S(string name, double seconds) => new(name, TimeSpan.FromSeconds(seconds));
        var before = new Dictionary<int, ThreadCpu.Sample> { [10] = S("dotnet", 5), [11] = S("llvmpipe-0", 2), [12] = S("llvmpipe-1", 2), [13] = S("worker", 1) };
        // 13 ended and its id went to a new renderer thread; 14 is new.
        var after = new Dictionary<int, ThreadCpu.Sample> { [10] = S("dotnet", 6), [11] = S("llvmpipe-0", 3), [12] = S("llvmpipe-1", 2.5), [13] = S("llvmpipe-2", 0.25), [14] = S("gc", 0.5) };
        var (renderer, threads, main) = ThreadCpu.Split(before, after, mainThread: 10);
        Assert.Equal(1.75, renderer.TotalSeconds, 6);
        Assert.Equal(3, threads);
        Assert.Equal(1.0, main.TotalSeconds, 6);
    }

    [Fact]
    public void This_process_is_read_with_its_main_thread()
    {
        if (!Directory.Exists("/proc/self/task")) return;
        var threads = ThreadCpu.Read();
        Assert.True(threads.ContainsKey(Environment.ProcessId));
        Assert.All(threads.Values, t => Assert.False(string.IsNullOrEmpty(t.Name)));
    }
}
