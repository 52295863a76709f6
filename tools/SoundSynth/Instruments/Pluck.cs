using SoundSynth.Dsp;

namespace SoundSynth.Instruments;

/// <summary>A plucked string by the delay-line method: a burst of soft noise circulating through an averaging loop.</summary>
public static class Pluck
{
    /// <param name="ring">Seconds for the string to fall to a third.</param>
    /// <param name="brightness">Cutoff of the pluck's noise, in multiples of the note: low is a soft thumb, high a pick.</param>
    public static Wave Note(double frequency, double seconds, double velocity, double ring = 0.6, double brightness = 6, ulong seed = 1)
    {
        const int rate = Wave.DefaultRate;
        double period = rate / frequency - 0.5; // the averaging adds half a sample
        double feedback = Math.Exp(-1 / (ring * frequency));
        double length = Math.Max(seconds, ring * 3.5);
        var wave = Wave.OfSeconds(length);
        var y = wave.Data;
        var rng = new Rng(seed);
        var tone = new OnePole(frequency * brightness);
        int burst = (int)Math.Ceiling(period);
        for (int n = 0; n < y.Length; n++)
        {
            double excitation = n < burst ? tone.LowPass(rng.Signed()) : 0;
            double delayed = 0.5 * (Read(y, n - period) + Read(y, n - period - 1));
            y[n] = (float)(excitation + feedback * delayed);
        }
        var dc = new OnePole(20);
        return wave.Process(dc.HighPass).Shape(t => velocity * Additive.Taper(t, length));
    }

    static double Read(float[] y, double position)
    {
        if (position < 0) return 0;
        int i = (int)position;
        double f = position - i;
        return y[i] * (1 - f) + (i + 1 < y.Length ? y[i + 1] : 0) * f;
    }
}
