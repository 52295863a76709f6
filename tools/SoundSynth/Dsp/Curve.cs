namespace SoundSynth.Dsp;

/// <summary>
/// A value over time through key points, held flat before the first and after the last.
/// Exponential curves glide evenly in ratio, which is how pitch and filter sweeps sound even.
/// </summary>
public sealed class Curve
{
    readonly double[] times;
    readonly double[] values;
    readonly bool exponential;

    Curve(double[] timeValuePairs, bool exponential)
    {
        if (timeValuePairs.Length < 2 || timeValuePairs.Length % 2 != 0)
            throw new ArgumentException("A curve needs time/value pairs.");
        int n = timeValuePairs.Length / 2;
        times = new double[n];
        values = new double[n];
        for (int i = 0; i < n; i++)
        {
            times[i] = timeValuePairs[2 * i];
            values[i] = timeValuePairs[2 * i + 1];
            if (i > 0 && times[i] < times[i - 1]) throw new ArgumentException("Curve times must not go back.");
            if (exponential && values[i] <= 0) throw new ArgumentException("Exponential curve values must be positive.");
        }
        this.exponential = exponential;
    }

    /// <summary>Straight lines between points given as time, value, time, value…</summary>
    public static Curve Linear(params double[] timeValuePairs) => new(timeValuePairs, false);

    /// <summary>Even-ratio glides between positive values given as time, value, time, value…</summary>
    public static Curve Exponential(params double[] timeValuePairs) => new(timeValuePairs, true);

    public double At(double t)
    {
        if (t <= times[0]) return values[0];
        int last = times.Length - 1;
        if (t >= times[last]) return values[last];
        int i = 1;
        while (times[i] < t) i++;
        double span = times[i] - times[i - 1];
        double x = span <= 0 ? 1 : (t - times[i - 1]) / span;
        return exponential
            ? values[i - 1] * Math.Pow(values[i] / values[i - 1], x)
            : values[i - 1] + (values[i] - values[i - 1]) * x;
    }
}
