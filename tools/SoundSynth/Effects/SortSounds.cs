using SoundSynth.Dsp;
using SoundSynth.Instruments;
using SoundSynth.Music;

namespace SoundSynth.Effects;

/// <summary>The sort minigame's sounds.</summary>
public static class SortSounds
{
    /// <summary>A card landing on a stack: a soft, short, woody tap, low and dry.</summary>
    public static Wave CardLand()
    {
        double frequency = Pitch.Hz("D5");
        var tap = Pluck.Note(frequency, 0, 1, ring: 0.03, brightness: 2, seed: 31);
        var body = Oscillator.Tone(Shape.Sine, Curve.Exponential(0, frequency * 0.8, 0.015, frequency * 0.55).At, 0.12)
            .Shape(t => Env.Strike(t, 0.001, 0.03));
        var dry = new Mix().Add(tap, 0, 0.45).Add(body, 0, 0.8).Render();
        return Space.Room(dry, 0.06);
    }
}
