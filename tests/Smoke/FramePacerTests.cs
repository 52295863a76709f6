using System.Diagnostics;
using Desktop.Hosting;
using Xunit;

namespace Smoke;

/// <summary>The pacer on a fake clock: what it sleeps and waits, never how long a real frame takes.</summary>
public class FramePacerTests
{
    private static readonly long Ms = Stopwatch.Frequency / 1000;

    private sealed class FakeTime
    {
        public long now;
        public readonly List<int> sleeps = new();
        public void Sleep(int ms) { sleeps.Add(ms); now += ms * Ms; }
    }

    [Fact]
    public void A_quick_frame_sleeps_the_rest_of_its_sixtieth_and_a_late_one_not_at_all()
    {
        var t = new FakeTime();
        var pacer = new FramePacer(() => t.now++, t.Sleep);
        t.now += 2 * Ms;      // two milliseconds of work
        pacer.Wait(60);
        Assert.Equal([14], t.sleeps);
        Assert.InRange(t.now, Stopwatch.Frequency / 60, Stopwatch.Frequency / 60 + Ms / 10);

        long woke = t.now;
        t.now += 30 * Ms;     // a long frame: no sleep, and no hurry in the frames after it
        pacer.Wait(60);
        Assert.Single(t.sleeps);
        t.now += 1 * Ms;
        pacer.Wait(60);
        Assert.Equal(15, t.sleeps[^1]);
        Assert.InRange(t.now - woke - 30 * Ms, Stopwatch.Frequency / 60, Stopwatch.Frequency / 60 + Ms / 10);
    }

    [Fact]
    public void No_rate_means_no_wait()
    {
        var t = new FakeTime();
        var pacer = new FramePacer(() => t.now, t.Sleep);
        pacer.Wait(0);
        Assert.Empty(t.sleeps);
    }
}
