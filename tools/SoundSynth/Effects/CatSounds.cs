using SoundSynth.Dsp;
using SoundSynth.Instruments;

namespace SoundSynth.Effects;

/// <summary>The cat's voice as a game effect.</summary>
public static class CatSounds
{
    /// <summary>A cute, clear meow.</summary>
    public static Wave CatMeow() => Space.Room(CatVoice.Meow(0.7, 720, seed: 91), 0.12);
}
