namespace SoundSynth.Dsp;

/// <summary>A mono buffer of float samples in [-1, 1] at a sample rate.</summary>
public sealed class Wave
{
    public const int DefaultRate = 44100;

    public readonly int Rate;
    public readonly float[] Data;

    public Wave(int length, int rate = DefaultRate) : this(new float[Math.Max(0, length)], rate) { }

    public Wave(float[] data, int rate)
    {
        Data = data;
        Rate = rate;
    }

    public int Length => Data.Length;
    public double Duration => (double)Data.Length / Rate;

    public static Wave OfSeconds(double seconds, int rate = DefaultRate) => new((int)Math.Round(seconds * rate), rate);

    /// <summary>Fills a new wave by calling <paramref name="sample"/> with each sample's time in seconds, in order.</summary>
    public static Wave Generate(double seconds, Func<double, double> sample, int rate = DefaultRate)
    {
        var wave = OfSeconds(seconds, rate);
        for (int i = 0; i < wave.Length; i++) wave.Data[i] = (float)sample((double)i / rate);
        return wave;
    }

    /// <summary>Adds <paramref name="other"/> starting at a sample index; what falls outside the buffer is dropped.</summary>
    public Wave AddAt(Wave other, int start, double gain = 1)
    {
        int from = Math.Max(0, -start);
        int to = Math.Min(other.Length, Length - start);
        for (int i = from; i < to; i++) Data[start + i] += (float)(other.Data[i] * gain);
        return this;
    }

    /// <summary>Adds <paramref name="other"/> as if this buffer were a circle: what runs past the end comes in at the start.</summary>
    public Wave AddWrapped(Wave other, int start, double gain = 1)
    {
        if (Length == 0) return this;
        int index = ((start % Length) + Length) % Length;
        for (int i = 0; i < other.Length; i++)
        {
            Data[index] += (float)(other.Data[i] * gain);
            if (++index == Length) index = 0;
        }
        return this;
    }

    public Wave Scale(double gain)
    {
        for (int i = 0; i < Length; i++) Data[i] = (float)(Data[i] * gain);
        return this;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/> of its time in seconds.</summary>
    public Wave Shape(Func<double, double> gain)
    {
        for (int i = 0; i < Length; i++) Data[i] = (float)(Data[i] * gain((double)i / Rate));
        return this;
    }

    /// <summary>Runs every sample through <paramref name="process"/> in order (a filter, a clipper).</summary>
    public Wave Process(Func<double, double> process)
    {
        for (int i = 0; i < Length; i++) Data[i] = (float)process(Data[i]);
        return this;
    }

    public Wave Copy() => new((float[])Data.Clone(), Rate);

    public Wave Reversed()
    {
        var data = (float[])Data.Clone();
        Array.Reverse(data);
        return new Wave(data, Rate);
    }

    /// <summary>A copy with <paramref name="seconds"/> of silence added at the end, room for a tail.</summary>
    public Wave Padded(double seconds)
    {
        var data = new float[Length + (int)Math.Round(seconds * Rate)];
        Array.Copy(Data, data, Length);
        return new Wave(data, Rate);
    }

    /// <summary>A copy of <paramref name="length"/> samples from <paramref name="start"/>.</summary>
    public Wave Slice(int start, int length)
    {
        var data = new float[length];
        Array.Copy(Data, start, data, 0, Math.Min(length, Length - start));
        return new Wave(data, Rate);
    }

    public float Peak()
    {
        float peak = 0;
        foreach (var s in Data) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public double Rms()
    {
        if (Length == 0) return 0;
        double sum = 0;
        foreach (var s in Data) sum += (double)s * s;
        return Math.Sqrt(sum / Length);
    }
}
