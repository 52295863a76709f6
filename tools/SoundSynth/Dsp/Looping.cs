namespace SoundSynth.Dsp;

/// <summary>Runs effects over a loop as if it had been playing for ever, so its tails carry from the end into the start.</summary>
public static class Looping
{
    /// <summary>
    /// Feeds <paramref name="effect"/> enough repeats of <paramref name="loop"/> to settle for
    /// <paramref name="settleSeconds"/> and keeps the last full period: its end runs straight on into its start.
    /// </summary>
    public static Wave ProcessCyclic(Wave loop, Func<Wave, Wave> effect, double settleSeconds)
    {
        int n = loop.Length;
        int repeats = 1 + (int)Math.Ceiling(settleSeconds * loop.Rate / n);
        var input = new Wave(n * (repeats + 1), loop.Rate);
        for (int r = 0; r <= repeats; r++) input.AddAt(loop, r * n);
        return effect(input).Slice(repeats * n, n);
    }

    /// <summary>Removes the loop's average so it has no offset; a constant shift keeps it seamless.</summary>
    public static Wave RemoveMean(Wave loop)
    {
        double mean = loop.Data.Average(s => (double)s);
        return loop.Process(x => x - mean);
    }
}
