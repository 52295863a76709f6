using SoundSynth.Dsp;

namespace SoundSynth.Effects;

/// <summary>The two rooms the effects are placed in, so they sit together.</summary>
public static class Space
{
    /// <summary>A small, soft-walled room: a little air around close sounds.</summary>
    public static Wave Room(Wave dry, double wet = 0.12) => Reverb.Apply(dry, wet, roomSize: 0.45, damping: 0.6, tail: 0.6);

    /// <summary>A larger, brighter space for chimes and fanfares.</summary>
    public static Wave Hall(Wave dry, double wet = 0.25) => Reverb.Apply(dry, wet, roomSize: 0.75, damping: 0.45, tail: 1.2);

    /// <summary>Cuts a sound to <paramref name="seconds"/> and fades out its last <paramref name="fadeOut"/> seconds.</summary>
    public static Wave Fit(Wave wave, double seconds, double fadeOut)
    {
        var cut = wave.Length > seconds * wave.Rate ? wave.Slice(0, (int)(seconds * wave.Rate)) : wave;
        return Mastering.FadeEdges(cut, 0, fadeOut);
    }
}
