namespace SoundSynth.Music;

/// <summary>Checks shared by the themes.</summary>
public static class Themes
{
    /// <summary>
    /// Every bar of the tune must be one full bar long and the tune exactly as long as the chord chart, or the
    /// tune would drift against its chords and the loop would not close.
    /// </summary>
    public static void CheckFits(string tune, double chartBeats, int beatsPerBar)
    {
        var bars = Score.BarLengths(tune);
        for (int i = 0; i < bars.Count; i++)
            if (Math.Abs(bars[i] - beatsPerBar) > 1e-9) throw new InvalidOperationException($"Bar {i + 1} of the tune has {bars[i]} beats, not {beatsPerBar}.");
        if (Math.Abs(bars.Count * beatsPerBar - chartBeats) > 1e-9)
            throw new InvalidOperationException($"The tune has {bars.Count} bars but the chart {chartBeats / beatsPerBar}.");
    }
}
