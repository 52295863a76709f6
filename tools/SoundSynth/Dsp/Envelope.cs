namespace SoundSynth.Dsp;

/// <summary>Attack, decay to a sustain level, release: the loudness of a held note over time.</summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>The level at time <paramref name="t"/> of a note held for <paramref name="held"/> seconds.</summary>
    public double At(double t, double held)
    {
        if (t < 0) return 0;
        if (t < held) return Holding(t);
        double x = (t - held) / Release;
        if (x >= 1) return 0;
        double fall = 1 - x;
        return Holding(held) * fall * fall * fall;
    }

    /// <summary>How long a note held for <paramref name="held"/> seconds sounds, release included.</summary>
    public double Length(double held) => held + Release;

    double Holding(double t)
    {
        if (t < Attack)
        {
            double x = t / Attack;
            return x * x * (3 - 2 * x);
        }
        return Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Math.Max(1e-6, Decay));
    }
}

/// <summary>Envelopes of struck and plucked sounds.</summary>
public static class Env
{
    /// <summary>A smooth rise over <paramref name="attack"/> seconds, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static double Strike(double t, double attack, double tau)
    {
        if (t < 0) return 0;
        if (t < attack)
        {
            double x = t / attack;
            return x * x * (3 - 2 * x);
        }
        return Math.Exp(-(t - attack) / tau);
    }

    /// <summary>A half-sine bump from 0 up to 1 and back to 0 over <paramref name="length"/> seconds, optionally leaning earlier.</summary>
    public static double Swell(double t, double length, double skew = 1)
    {
        if (t <= 0 || t >= length) return 0;
        double x = Math.Pow(t / length, skew);
        double s = Math.Sin(Math.PI * x);
        return s * s;
    }
}
