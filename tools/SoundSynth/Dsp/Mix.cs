/*
 * Add only records a part; Render sizes the result to the latest end and then sums the parts into
 * it.
 */
namespace SoundSynth.Dsp;

/// <summary>Collects waves at start times and sums them into one wave long enough for all of them.</summary>
public sealed class Mix
{
    readonly List<(Wave wave, double at, double gain)> parts = new();
    readonly int rate;

    public Mix(int rate = Wave.DefaultRate) { this.rate = rate; }

    public Mix Add(Wave wave, double atSeconds = 0, double gain = 1)
    {
        // Parts are not resampled, so a different rate would change their pitch and length.
        if (wave.Rate != rate) throw new ArgumentException($"Wave at {wave.Rate} Hz mixed into a {rate} Hz mix.");
        parts.Add((wave, atSeconds, gain));
        return this;
    }

    public Wave Render()
    {
        int length = 0;
        foreach (var (wave, at, _) in parts) length = Math.Max(length, Start(at) + wave.Length);
        var result = new Wave(length, rate);
        foreach (var (wave, at, gain) in parts) result.AddAt(wave, Start(at), gain);
        return result;
    }

    /// <summary>
    /// Both passes of Render use this rounding, so length and placement agree; negative times start
    /// at 0.
    /// </summary>
    int Start(double seconds) => Math.Max(0, (int)Math.Round(seconds * rate));
}
