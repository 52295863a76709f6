using SoundSynth.Dsp;

namespace SoundSynth.Instruments;

/// <summary>One sine component of a struck tone: frequency ratio to the note, level, and decay time constant in seconds.</summary>
public readonly record struct Partial(double Ratio, double Level, double Decay);

/// <summary>Struck tones (bars, bells, chimes) as sums of decaying sine partials.</summary>
public static class Additive
{
    /// <summary>
    /// Sums the partials that stay below the audible limit, each with its own decay, and tapers the last
    /// fifth of <paramref name="seconds"/> so the ring ends in silence.
    /// </summary>
    public static Wave Strike(double frequency, IReadOnlyList<Partial> partials, double seconds, double attack, double velocity, int rate = Wave.DefaultRate)
    {
        var usable = partials.Where(p => frequency * p.Ratio < rate * 0.42).ToArray();
        return Wave.Generate(seconds, t =>
        {
            double sum = 0;
            foreach (var p in usable)
                sum += p.Level * Math.Sin(2 * Math.PI * frequency * p.Ratio * t) * Env.Strike(t, attack, p.Decay);
            return sum * velocity * Taper(t, seconds);
        }, rate);
    }

    /// <summary>1 for most of the sound, then a smooth fall to 0 over its last fifth.</summary>
    public static double Taper(double t, double seconds)
    {
        double start = seconds * 0.8;
        if (t <= start) return 1;
        double x = Math.Min(1, (t - start) / (seconds - start));
        return 1 - x * x * (3 - 2 * x);
    }
}
