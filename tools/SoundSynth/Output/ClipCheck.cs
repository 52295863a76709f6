using SoundSynth.Dsp;

namespace SoundSynth.Output;

/// <summary>Faults a finished sound must not have before it is written.</summary>
public static class ClipCheck
{
    /// <summary>Largest first or last sample of a one-shot: anything louder clicks when it starts or stops.</summary>
    public const float EdgeLimit = 1f / 32767;

    /// <summary>Loudest sample allowed: headroom so the 16-bit file never clips.</summary>
    public const float PeakLimit = 0.99f;

    public static List<string> Problems(Wave wave, bool loop, double minSeconds, double maxSeconds)
    {
        var problems = new List<string>();
        if (wave.Length < 4) { problems.Add("empty"); return problems; }
        if (wave.Data.Any(s => !float.IsFinite(s))) { problems.Add("contains NaN or infinity"); return problems; }
        if (wave.Peak() > PeakLimit) problems.Add($"peak {wave.Peak():0.000} clips");
        if (wave.Duration < minSeconds || wave.Duration > maxSeconds)
            problems.Add($"length {wave.Duration:0.00} s outside {minSeconds:0.##}-{maxSeconds:0.##} s");
        if (loop)
        {
            double seam = SeamStep(wave), local = LargestStepNearSeam(wave, SeamWindow);
            if (seam > Math.Max(2 * local, 1e-4)) problems.Add($"loop seam jumps {seam:0.0000}, over twice the largest step near it ({local:0.0000})");
        }
        else if (Math.Abs(wave.Data[0]) > EdgeLimit || Math.Abs(wave.Data[^1]) > EdgeLimit)
            problems.Add($"edges not silent ({wave.Data[0]:0.0000}, {wave.Data[^1]:0.0000})");
        return problems;
    }

    /// <summary>The jump from the last sample back to the first, heard each time a loop restarts.</summary>
    public static double SeamStep(Wave wave) => Math.Abs(wave.Data[0] - wave.Data[^1]);

    /// <summary>Samples either side of the seam that a seamless loop's restart must look like.</summary>
    public const int SeamWindow = 64;

    /// <summary>The largest step between neighbouring samples within <paramref name="window"/> samples of the seam, the seam itself left out.</summary>
    public static double LargestStepNearSeam(Wave wave, int window)
    {
        int n = wave.Length, reach = Math.Min(window, n / 2 - 1);
        double largest = 0;
        for (int i = 1; i <= reach; i++)
        {
            largest = Math.Max(largest, Math.Abs(wave.Data[i] - wave.Data[i - 1]));
            largest = Math.Max(largest, Math.Abs(wave.Data[n - i] - wave.Data[n - i - 1]));
        }
        return largest;
    }
}
