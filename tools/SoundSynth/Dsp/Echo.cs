namespace SoundSynth.Dsp;

/// <summary>A feedback delay whose repeats grow darker, for short slap-back echoes.</summary>
public static class Echo
{
    /// <summary>Dry plus echoes every <paramref name="delay"/> seconds, each <paramref name="feedback"/> times the last.</summary>
    public static Wave Apply(Wave dry, double delay, double feedback, double wet, double tail, double darkness = 3000)
    {
        var result = dry.Padded(tail);
        var line = new float[Math.Max(1, (int)Math.Round(delay * dry.Rate))];
        var tone = new OnePole(darkness, dry.Rate);
        int index = 0;
        return result.Process(x =>
        {
            double delayed = line[index];
            line[index] = (float)(x + tone.LowPass(delayed) * feedback);
            index = (index + 1) % line.Length;
            return x + wet * delayed;
        });
    }
}
