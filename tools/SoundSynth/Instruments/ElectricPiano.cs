/*
 * Renders one note as a sine whose phase is pushed by a second sine of the same frequency, with a
 * seventh-harmonic tine, envelope and tremolo on top.
 */
using SoundSynth.Dsp;

namespace SoundSynth.Instruments;

/// <summary>A warm electric piano: a frequency-modulated tone whose bark fades to a round hum, plus a faint tine.</summary>
public static class ElectricPiano
{
    public static Wave Note(double frequency, double seconds, double velocity)
    {
        var envelope = new Adsr(0.004, 1.6 * Math.Sqrt(220 / frequency), 0, 0.3);
        double length = envelope.Length(seconds);
        // The tine is dropped once seven times the note nears the Nyquist limit, beyond which it
        // would alias.
        double tine = frequency * 7 < Wave.DefaultRate * 0.42 ? 0.05 * velocity : 0;
        return Wave.Generate(length, t =>
        {
            // The index falls from 1.12 towards 0.22 times velocity, so harder notes start
            // brighter as well as louder.
            double index = velocity * (0.9 * Math.Exp(-t / 0.2) + 0.22);
            double w = 2 * Math.PI * frequency * t;
            double body = Math.Sin(w + index * Math.Sin(w));
            double bell = tine * Math.Sin(7 * w) * Math.Exp(-t / 0.03);
            double tremolo = 1 - 0.06 * (1 - Math.Cos(2 * Math.PI * 4.2 * t));
            return (body + bell) * envelope.At(t, seconds) * tremolo * velocity;
        });
    }
}
