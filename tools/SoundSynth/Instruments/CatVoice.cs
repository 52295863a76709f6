using SoundSynth.Dsp;

namespace SoundSynth.Instruments;

/// <summary>
/// A small synthetic cat: a buzzing source through three moving formant filters makes the vowels of a meow,
/// and a pulsed low rumble makes the purr.
/// </summary>
public static class CatVoice
{
    // Formant centres of "ee", "ah" and "oo", set higher than a person's for a small animal's short throat.
    static readonly double[][] Vowels =
    {
        new double[] { 480, 2700, 3900 },
        new double[] { 1050, 1750, 3500 },
        new double[] { 520, 1100, 3100 },
    };
    static readonly double[] FormantGains = { 1, 0.55, 0.25 };
    static readonly double[] FormantQs = { 4, 7, 9 };

    /// <summary>A voiced sound whose pitch, vowel (0 = ee, 1 = ah, 2 = oo) and loudness follow curves over time.</summary>
    public static Wave Voice(double seconds, Curve pitch, Curve vowel, Curve loudness, ulong seed, double breath = 0.1, double vibrato = 0.012)
    {
        var rng = new Rng(seed);
        var source = new Oscillator(Shape.Saw);
        var tilt = new OnePole(1800);
        var air = new OnePole(3000);
        var formants = Vowels[0].Select((f, i) => Biquad.BandPass(f, FormantQs[i])).ToArray();
        int n = 0;
        return Wave.Generate(seconds, t =>
        {
            if (n++ % 16 == 0)
            {
                double v = Math.Clamp(vowel.At(t), 0, Vowels.Length - 1);
                int low = Math.Min((int)v, Vowels.Length - 2);
                double mix = v - low;
                for (int i = 0; i < formants.Length; i++)
                    formants[i].SetBandPass(Vowels[low][i] * (1 - mix) + Vowels[low + 1][i] * mix, FormantQs[i]);
            }
            double f0 = pitch.At(t) * (1 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t));
            double x = tilt.LowPass(source.Next(f0, Wave.DefaultRate)) * (1 - breath) + breath * air.LowPass(rng.Signed()) * 2;
            double sum = 0;
            for (int i = 0; i < formants.Length; i++) sum += FormantGains[i] * formants[i].Process(x);
            return sum * loudness.At(t);
        });
    }

    /// <summary>"Mi-ah-oo": the pitch rises from <paramref name="pitch"/> then sinks as the mouth opens and rounds.</summary>
    public static Wave Meow(double seconds, double pitch, ulong seed, double velocity = 1)
    {
        double s = seconds;
        return Voice(s,
            Curve.Exponential(0, pitch * 0.85, 0.3 * s, pitch * 1.3, 0.6 * s, pitch * 1.15, s, pitch * 0.75),
            Curve.Linear(0, 0, 0.3 * s, 1, 0.65 * s, 1.2, s, 2),
            Curve.Linear(0, 0, 0.06, 0.8 * velocity, 0.3 * s, velocity, 0.75 * s, 0.8 * velocity, s, 0),
            seed);
    }

    /// <summary>"Mrrp": a short rising chirp rolled by a fast flutter.</summary>
    public static Wave Trill(double seconds, double pitch, ulong seed, double velocity = 1)
    {
        double s = seconds;
        var voice = Voice(s,
            Curve.Exponential(0, pitch * 0.8, 0.7 * s, pitch * 1.2, s, pitch * 1.1),
            Curve.Linear(0, 2, 0.6 * s, 1, s, 0.8),
            Curve.Linear(0, 0, 0.04, velocity, 0.7 * s, velocity, s, 0),
            seed, breath: 0.15);
        return voice.Shape(t => 0.6 + 0.4 * Math.Sin(2 * Math.PI * 26 * t));
    }

    /// <summary>A purr: about 25 rumbling pulses a second, swelling on each breath out and softer on each breath in.</summary>
    public static Wave Purr(double seconds, ulong seed, double velocity = 1, double breath = 1.5)
    {
        var rng = new Rng(seed);
        var rumble = Biquad.LowPass(380, 0.8);
        var body = Biquad.BandPass(180, 1.5);
        var dark = Biquad.LowPass(900, 0.7);
        double phase = 0;
        return Wave.Generate(seconds, t =>
        {
            double cycle = t % breath / breath;
            bool outward = cycle < 0.55;
            phase += (outward ? 26 : 22) / (double)Wave.DefaultRate;
            double pulse = Math.Pow(0.5 + 0.5 * Math.Cos(2 * Math.PI * phase), 6);
            double swell = outward ? Env.Swell(cycle, 0.55) : 0.6 * Env.Swell(cycle - 0.55, 0.45);
            double noise = rng.Signed();
            double x = dark.Process(2.5 * rumble.Process(noise) + 1.2 * body.Process(noise));
            return x * pulse * (0.15 + 0.85 * swell) * velocity * Additive.Taper(t, seconds);
        });
    }
}
