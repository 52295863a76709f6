using SoundSynth.Dsp;

namespace SoundSynth.Instruments;

/// <summary>Non-musical building blocks: whooshes, pops, sparkles, thumps and ticks.</summary>
public static class Foley
{
    /// <summary>Band-passed noise whose centre glides from <paramref name="fromHz"/> to <paramref name="toHz"/>, swelling and fading.</summary>
    /// <param name="skew">Below 1 the swell peaks later, above 1 earlier.</param>
    public static Wave Whoosh(double seconds, double fromHz, double toHz, ulong seed, double q = 1.2, double skew = 1)
    {
        var rng = new Rng(seed);
        var band = Biquad.BandPass(fromHz, q);
        var sweep = Curve.Exponential(0, fromHz, seconds, toHz);
        return Wave.Generate(seconds, t =>
        {
            band.SetBandPass(sweep.At(t), q);
            return band.Process(rng.Signed()) * Env.Swell(t, seconds, skew);
        });
    }

    /// <summary>A soft round pop: a sine that drops in pitch within a few hundredths of a second.</summary>
    public static Wave Pop(double fromHz, double toHz, double velocity = 1)
    {
        var pitch = Curve.Exponential(0, fromHz, 0.04, toHz);
        var osc = new Oscillator(Shape.Sine);
        return Wave.Generate(0.14, t => osc.Next(pitch.At(t), Wave.DefaultRate) * Env.Strike(t, 0.0015, 0.025) * velocity * Additive.Taper(t, 0.14));
    }

    /// <summary>A scatter of <paramref name="count"/> tiny glassy pings over <paramref name="spread"/> seconds, thinning out.</summary>
    public static Wave Sparkle(int count, double spread, double lowHz, double highHz, ulong seed, double velocity = 1)
    {
        var rng = new Rng(seed);
        var mix = new Mix();
        for (int k = 0; k < count; k++)
        {
            double at = spread * Math.Pow(rng.Next(), 1.4);
            double frequency = lowHz * Math.Pow(highHz / lowHz, rng.Next());
            double gain = rng.Range(0.35, 1) * (1 - 0.6 * at / spread);
            mix.Add(Ping(frequency, rng.Range(0.02, 0.05)), at, gain * velocity);
        }
        return mix.Render();
    }

    /// <summary>A pure, tiny ping that fades with time constant <paramref name="tau"/>.</summary>
    public static Wave Ping(double frequency, double tau)
    {
        double length = tau * 6;
        return Oscillator.Tone(Shape.Sine, frequency, length).Shape(t => Env.Strike(t, 0.001, tau) * Additive.Taper(t, length));
    }

    /// <summary>A soft low impact: a falling sine around <paramref name="hz"/> under dark noise.</summary>
    public static Wave Thump(double hz, double seconds, ulong seed, double darkness = 300, double noise = 0.5)
    {
        var rng = new Rng(seed);
        var pitch = Curve.Exponential(0, hz * 1.8, 0.05, hz);
        var osc = new Oscillator(Shape.Sine);
        var dark = Biquad.LowPass(darkness, 0.7);
        return Wave.Generate(seconds, t =>
            (osc.Next(pitch.At(t), Wave.DefaultRate) + noise * 2 * dark.Process(rng.Signed()))
            * Env.Strike(t, 0.003, seconds / 5) * Additive.Taper(t, seconds));
    }

    /// <summary>A tiny click of band-passed noise, like a card edge or a key.</summary>
    public static Wave Tick(double centreHz, ulong seed, double length = 0.02, double q = 1.5)
    {
        var rng = new Rng(seed);
        var band = Biquad.BandPass(centreHz, q);
        return Wave.Generate(length, t => band.Process(rng.Signed()) * Env.Strike(t, 0.0003, length / 6) * Additive.Taper(t, length));
    }
}
