using SoundSynth.Dsp;

namespace SoundSynth.Music;

/// <summary>
/// One instrument's part of a looping piece: a circular buffer exactly as long as the loop, so a note that
/// rings past the end carries on at the start and the loop has no seam.
/// </summary>
public sealed class LoopTrack
{
    public readonly double Bpm;
    public readonly double Beats;
    public readonly Wave Wave;

    public LoopTrack(double bpm, double beats, int rate = Wave.DefaultRate)
    {
        Bpm = bpm;
        Beats = beats;
        Wave = new Wave((int)Math.Round(Seconds(beats) * rate), rate);
    }

    public double Seconds(double beats) => beats * 60 / Bpm;

    /// <summary>Adds <paramref name="sound"/> at <paramref name="beat"/>, moved by <paramref name="nudge"/> seconds.</summary>
    public void Place(Wave sound, double beat, double gain = 1, double nudge = 0) =>
        Wave.AddWrapped(sound, (int)Math.Round((Seconds(beat) + nudge) * Wave.Rate), gain);
}
