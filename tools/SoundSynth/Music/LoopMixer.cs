/*
 * Mixes equal-length circular tracks into a dry sum and a reverb send, adds the reverb back, then
 * filters and masters the result. Call Add at least once before Render, since the first track sets
 * the length and rate.
 */
using SoundSynth.Dsp;

namespace SoundSynth.Music;

/// <summary>Sums loop tracks, sends some of each to one shared reverb, and keeps the result seamless.</summary>
public sealed class LoopMixer
{
    readonly List<(LoopTrack track, double gain, double send)> tracks = new();

    /// <param name="send">How much of the track goes to the reverb, 0..1.</param>
    public LoopMixer Add(LoopTrack track, double gain, double send)
    {
        if (tracks.Count > 0 && track.Wave.Length != tracks[0].track.Wave.Length)
            throw new ArgumentException("All tracks of a loop must be the same length.");
        tracks.Add((track, gain, send));
        return this;
    }

    public Wave Render(double wet, double roomSize = 0.75, double damping = 0.5)
    {
        var first = tracks[0].track.Wave;
        var dry = new Wave(first.Length, first.Rate);
        var send = new Wave(first.Length, first.Rate);
        foreach (var (track, gain, amount) in tracks)
        {
            dry.AddAt(track.Wave, 0, gain);
            // The send follows the gain, so turning a track down lowers its reverb too.
            send.AddAt(track.Wave, 0, gain * amount);
        }
        var reverbed = Looping.ProcessCyclic(send, w =>
        {
            // Built inside the callback, so each call starts without a tail from another.
            var reverb = new Reverb(roomSize, damping, w.Rate);
            return w.Copy().Process(reverb.Process);
        }, settleSeconds: 4);
        var mix = dry.AddAt(reverbed, 0, wet);
        var warmth = Looping.ProcessCyclic(mix, w => Biquad.LowPass(11000, 0.6, w.Rate).Apply(w.Copy()), settleSeconds: 0.1);
        // This step counts through what it changes in warmth itself, as the next line reads that
        // wave again.
        Mastering.SoftClip(Mastering.NormalizePeak(warmth, -1), 1.2);
        return Looping.RemoveMean(warmth);
    }
}
