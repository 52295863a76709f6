/*
 * Builds a note from three struck partials plus a 12 ms burst of low-passed noise laid over its
 * start.
 */
using SoundSynth.Dsp;

namespace SoundSynth.Instruments;

/// <summary>A soft wooden bar: a round fundamental, its quickly fading overtones and a felt-mallet tap.</summary>
public static class Marimba
{
    public static Wave Note(double frequency, double seconds, double velocity)
    {
        // Higher notes ring shorter: 1.1 s at 110 Hz and below, 0.55 at 440, 0.275 at 1760.
        double ring = Math.Clamp(0.55 * Math.Sqrt(440 / frequency), 0.18, 1.1);
        var partials = new[]
        {
            new Partial(1, 1, ring),
            new Partial(3.93, 0.22 * velocity, ring * 0.12),
            new Partial(9.2, 0.05 * velocity, ring * 0.04),
        };
        double length = Math.Max(seconds, ring * 4);
        var bar = Additive.Strike(frequency, partials, length, 0.0015, velocity);
        // Seeding from the pitch gives a repeated note the same mallet noise.
        var rng = new Rng((ulong)(frequency * 1000));
        var mallet = Biquad.LowPass(Math.Min(4000, frequency * 6), 0.7);
        return bar.AddAt(Wave.Generate(0.012, t => mallet.Process(rng.Signed()) * Env.Strike(t, 0.0005, 0.002)), 0, 0.12 * velocity);
    }
}
