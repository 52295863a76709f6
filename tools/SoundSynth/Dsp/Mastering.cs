namespace SoundSynth.Dsp;

/// <summary>The last steps before a sound is written: loudness, edges, offset and trailing silence.</summary>
public static class Mastering
{
    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    public static double GainToDb(double gain) => gain <= 0 ? double.NegativeInfinity : 20 * Math.Log10(gain);

    /// <summary>Scales the wave so its loudest sample sits at <paramref name="peakDb"/> dBFS.</summary>
    public static Wave NormalizePeak(Wave wave, double peakDb)
    {
        float peak = wave.Peak();
        return peak <= 0 ? wave : wave.Scale(DbToGain(peakDb) / peak);
    }

    /// <summary>Scales the wave to <paramref name="rmsDb"/> average loudness, or less if its peak would pass <paramref name="peakDb"/>.</summary>
    public static Wave NormalizeLoudness(Wave wave, double rmsDb, double peakDb)
    {
        double rms = wave.Rms(), peak = wave.Peak();
        return rms <= 0 ? wave : wave.Scale(Math.Min(DbToGain(rmsDb) / rms, DbToGain(peakDb) / peak));
    }

    /// <summary>A gentle saturating curve that rounds off peaks instead of clipping them; unity gain for small signals.</summary>
    public static Wave SoftClip(Wave wave, double drive)
    {
        double norm = Math.Tanh(drive);
        return wave.Process(x => Math.Tanh(drive * x) / norm);
    }

    /// <summary>Takes out DC offset and sub-audible rumble with a 20 Hz high-pass.</summary>
    public static Wave RemoveDc(Wave wave)
    {
        var filter = new OnePole(20, wave.Rate);
        return wave.Process(filter.HighPass);
    }

    /// <summary>Raised-cosine fades at both ends so playback never starts or stops with a click.</summary>
    public static Wave FadeEdges(Wave wave, double fadeIn, double fadeOut)
    {
        int fin = Math.Min(wave.Length, (int)(fadeIn * wave.Rate));
        int fout = Math.Min(wave.Length, (int)(fadeOut * wave.Rate));
        for (int i = 0; i < fin; i++) wave.Data[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fin));
        for (int i = 0; i < fout; i++) wave.Data[wave.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fout));
        if (wave.Length > 0) wave.Data[wave.Length - 1] = 0;
        return wave;
    }

    /// <summary>Cuts the tail once it stays below <paramref name="floorDb"/> relative to the peak, keeping a little margin.</summary>
    public static Wave TrimTail(Wave wave, double floorDb = -60, double margin = 0.05)
    {
        double floor = wave.Peak() * DbToGain(floorDb);
        int last = wave.Length - 1;
        while (last > 0 && Math.Abs(wave.Data[last]) < floor) last--;
        int keep = Math.Min(wave.Length, last + 1 + (int)(margin * wave.Rate));
        return keep == wave.Length ? wave : wave.Slice(0, keep);
    }
}
