/*
 * Renders one note from two saws detuned either side of the pitch and a triangle an octave below,
 * run through two low-pass stages and a slow envelope.
 */
using SoundSynth.Dsp;

namespace SoundSynth.Instruments;

/// <summary>A slow, soft string pad: detuned saws through a dark filter, for warmth under the chords.</summary>
public static class Pad
{
    public static Wave Note(double frequency, double seconds, double velocity)
    {
        var envelope = new Adsr(0.6, 1.2, 0.75, 0.9);
        // Seven cents as a frequency ratio, about 1.004: at 440 Hz the saws run near 441.8 and
        // 438.2, beating about 3.6 times a second.
        double cents = Math.Pow(2, 7 / 1200.0);
        var a = new Oscillator(Shape.Saw, 0.1);
        var b = new Oscillator(Shape.Saw, 0.6);
        var c = new Oscillator(Shape.Triangle, 0.3);
        var filter = Biquad.LowPass(Math.Min(1400, frequency * 4), 0.6);
        var smooth = new OnePole(1800);
        return Wave.Generate(envelope.Length(seconds), t =>
        {
            double x = a.Next(frequency * cents, Wave.DefaultRate) + b.Next(frequency / cents, Wave.DefaultRate)
                       + 0.6 * c.Next(frequency * 0.5, Wave.DefaultRate);
            return smooth.LowPass(filter.Process(x)) * 0.4 * envelope.At(t, seconds) * velocity;
        });
    }
}
