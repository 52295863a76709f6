using SoundSynth.Dsp;

namespace SoundSynth.Instruments;

/// <summary>Bass voices: a round sine bass and a rubbery plucked synth bass.</summary>
public static class Bass
{
    /// <summary>A round, mellow bass: sine with a touch of triangle, softly filtered.</summary>
    public static Wave Soft(double frequency, double seconds, double velocity)
    {
        var envelope = new Adsr(0.01, 0.5, 0.55, 0.12);
        var body = new Oscillator(Shape.Sine);
        var edge = new Oscillator(Shape.Triangle);
        var filter = new OnePole(700);
        return Wave.Generate(envelope.Length(seconds), t =>
        {
            double x = body.Next(frequency, Wave.DefaultRate) + 0.3 * edge.Next(frequency * 2, Wave.DefaultRate);
            return filter.LowPass(x) * envelope.At(t, seconds) * velocity;
        });
    }

    /// <summary>A short, bouncy bass: a saw through a low-pass that snaps shut, over a sine sub.</summary>
    public static Wave Plucky(double frequency, double seconds, double velocity)
    {
        var envelope = new Adsr(0.004, 0.22, 0.45, 0.08);
        var saw = new Oscillator(Shape.Saw);
        var sub = new Oscillator(Shape.Sine);
        var filter = Biquad.LowPass(1000, 0.9);
        return Wave.Generate(envelope.Length(seconds), t =>
        {
            filter.SetLowPass(220 + 1400 * velocity * Math.Exp(-t / 0.07), 0.9);
            double x = 0.55 * filter.Process(saw.Next(frequency, Wave.DefaultRate)) + 0.6 * sub.Next(frequency, Wave.DefaultRate);
            return x * envelope.At(t, seconds) * velocity;
        });
    }
}
