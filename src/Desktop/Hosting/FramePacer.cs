using System.Diagnostics;

namespace Desktop.Hosting;

/// <summary>
/// Holds the loop to the game's frame rate when the display's vertical sync does not (a virtual display, a
/// driver that ignores it): after each presented frame it sleeps until one frame's time has passed since the
/// last wake, and only busy-waits the last fraction of a millisecond. Measured from the last wake, it never
/// builds up a schedule to catch up with, so under a working vertical sync it simply finds no time left.
/// </summary>
internal sealed class FramePacer
{
    private readonly Func<long> clock;
    private readonly Action<int> sleep;
    private long lastWake;

    /// <summary>A pacer on the real clock and the thread's sleep.</summary>
    public FramePacer() : this(Stopwatch.GetTimestamp, Thread.Sleep) { }

    /// <summary>A pacer on a given clock (in <see cref="Stopwatch.Frequency"/> ticks) and sleep (in milliseconds).</summary>
    public FramePacer(Func<long> clock, Action<int> sleep)
    {
        this.clock = clock;
        this.sleep = sleep;
        lastWake = clock();
    }

    /// <summary>Waits out the rest of a frame at <paramref name="framesPerSecond"/>; no wait when it is 0 or less.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond > 0)
        {
            long target = lastWake + Stopwatch.Frequency / framesPerSecond;
            long remaining = target - clock();
            // A sleep may run a few tenths of a millisecond long: sleep whole milliseconds to within half a
            // millisecond of the mark, then wait out the rest.
            int wholeMs = (int)(remaining * 1000.0 / Stopwatch.Frequency - 0.5);
            if (wholeMs > 0) sleep(wholeMs);
            while (clock() < target) Thread.SpinWait(64);
        }
        lastWake = clock();
    }
}
