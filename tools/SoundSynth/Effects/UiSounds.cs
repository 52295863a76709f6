using SoundSynth.Dsp;
using SoundSynth.Instruments;
using SoundSynth.Music;

namespace SoundSynth.Effects;

/// <summary>Button clicks.</summary>
public static class UiSounds
{
    /// <summary>A soft, bright pluck for buttons that go forward.</summary>
    public static Wave ClickForward() => Click(Pitch.Hz("E6"), brightness: 5, glide: 1.03, seed: 11);

    /// <summary>A lower, softer pluck for buttons that go back or close.</summary>
    public static Wave ClickBackward() => Click(Pitch.Hz("A5"), brightness: 3, glide: 0.97, seed: 12).Scale(0.8);

    /// <summary>A dry wooden tick for each of the countdown's last seconds.</summary>
    public static Wave Tick() => Click(Pitch.Hz("C6"), brightness: 2, glide: 1.0, seed: 15).Scale(0.7);

    /// <summary>A low, muffled bump for a tap that cannot be done (a covered tile).</summary>
    public static Wave Nudge() => Click(Pitch.Hz("D4"), brightness: 1, glide: 0.94, seed: 14).Scale(0.6);

    /// <summary>A tiny wooden tick, one for each piece of the lucky wheel passing its pointer.</summary>
    public static Wave SpinTick() => Click(Pitch.Hz("B6"), brightness: 6, glide: 1.01, seed: 13).Scale(0.6);

    // A short string with a sine body under it; the body glides in by a few per cent, which reads as a pluck.
    static Wave Click(double frequency, double brightness, double glide, ulong seed)
    {
        var pluck = Pluck.Note(frequency, 0, 1, ring: 0.07, brightness: brightness, seed: seed);
        var pitch = Curve.Exponential(0, frequency * glide, 0.02, frequency);
        var body = Oscillator.Tone(Shape.Sine, pitch.At, 0.25).Shape(t => Env.Strike(t, 0.002, 0.045));
        var octave = Oscillator.Tone(Shape.Sine, frequency * 2, 0.1).Shape(t => Env.Strike(t, 0.001, 0.015));
        var dry = new Mix().Add(pluck, 0, 0.6).Add(body, 0, 0.7).Add(octave, 0, 0.15).Render();
        return Space.Room(dry, 0.1);
    }
}
