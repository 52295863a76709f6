using SoundSynth.Dsp;

namespace SoundSynth.Instruments;

/// <summary>Light percussion: a pillowy kick, brushes, a shaker and a soft finger snap.</summary>
public static class Drums
{
    /// <summary>A soft kick: a sine that drops from 120 to 48 Hz, with a felt tap.</summary>
    public static Wave Kick(double velocity, ulong seed)
    {
        var pitch = Curve.Exponential(0, 120, 0.07, 48);
        var body = new Oscillator(Shape.Sine);
        var rng = new Rng(seed);
        var tap = new OnePole(1200);
        return Wave.Generate(0.45, t =>
            (body.Next(pitch.At(t), Wave.DefaultRate) * Env.Strike(t, 0.003, 0.13)
             + 0.25 * tap.LowPass(rng.Signed()) * Env.Strike(t, 0.0005, 0.006)) * velocity
            * Additive.Taper(t, 0.45));
    }

    /// <summary>A brush on a snare: a breathy swish of band-passed noise.</summary>
    public static Wave Brush(double velocity, ulong seed, double length = 0.3)
    {
        var rng = new Rng(seed);
        var band = Biquad.BandPass(3200, 0.6);
        var tone = new OnePole(7000);
        return Wave.Generate(length, t =>
            tone.LowPass(band.Process(rng.Signed())) * Env.Strike(t, 0.012, length / 4) * velocity * Additive.Taper(t, length));
    }

    /// <summary>A shaker grain: short, high, airy.</summary>
    public static Wave Shaker(double velocity, ulong seed)
    {
        var rng = new Rng(seed);
        var high = Biquad.HighPass(5500, 0.7);
        return Wave.Generate(0.1, t => high.Process(rng.Signed()) * Env.Strike(t, 0.006, 0.022) * velocity * Additive.Taper(t, 0.1));
    }

    /// <summary>A soft snap: three quick bursts and a short room, like a muted clap.</summary>
    public static Wave Snap(double velocity, ulong seed)
    {
        var rng = new Rng(seed);
        var band = Biquad.BandPass(1600, 1.1);
        return Wave.Generate(0.25, t =>
        {
            double bursts = 0;
            for (int k = 0; k < 3; k++) bursts += Env.Strike(t - k * 0.011, 0.0005, 0.005);
            double envelope = 0.6 * bursts + 0.5 * Env.Strike(t - 0.022, 0.002, 0.06);
            return band.Process(rng.Signed()) * envelope * velocity * Additive.Taper(t, 0.25);
        });
    }
}
