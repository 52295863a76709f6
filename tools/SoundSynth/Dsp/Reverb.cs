namespace SoundSynth.Dsp;

/// <summary>
/// A small room: eight damped feedback combs in parallel, then four all-passes in series.
/// Gives notes a soft, warm tail instead of the dry edge of raw synthesis.
/// </summary>
public sealed class Reverb
{
    static readonly int[] CombDelays = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    static readonly int[] AllPassDelays = { 556, 441, 341, 225 };
    const double InputGain = 0.015;
    const double WetGain = 3;

    readonly float[][] combs;
    readonly float[][] allPasses;
    readonly int[] combIndex;
    readonly int[] allPassIndex;
    readonly double[] combFilter;
    readonly double feedback, damping;

    /// <param name="roomSize">0..1: how long the tail rings.</param>
    /// <param name="damping">0..1: how quickly the tail loses its highs.</param>
    public Reverb(double roomSize = 0.8, double damping = 0.4, int rate = Wave.DefaultRate)
    {
        double scale = rate / 44100.0;
        combs = CombDelays.Select(d => new float[Math.Max(1, (int)(d * scale))]).ToArray();
        allPasses = AllPassDelays.Select(d => new float[Math.Max(1, (int)(d * scale))]).ToArray();
        combIndex = new int[combs.Length];
        allPassIndex = new int[allPasses.Length];
        combFilter = new double[combs.Length];
        feedback = 0.7 + 0.28 * Math.Clamp(roomSize, 0, 1);
        this.damping = Math.Clamp(damping, 0, 1);
    }

    /// <summary>The wet (reverberated) signal for one dry sample.</summary>
    public double Process(double x)
    {
        double input = x * InputGain, sum = 0;
        for (int c = 0; c < combs.Length; c++)
        {
            var buffer = combs[c];
            int i = combIndex[c];
            double output = buffer[i];
            combFilter[c] = output * (1 - damping) + combFilter[c] * damping;
            buffer[i] = (float)(input + combFilter[c] * feedback);
            combIndex[c] = (i + 1) % buffer.Length;
            sum += output;
        }
        for (int a = 0; a < allPasses.Length; a++)
        {
            var buffer = allPasses[a];
            int i = allPassIndex[a];
            double delayed = buffer[i];
            buffer[i] = (float)(sum + delayed * 0.5);
            allPassIndex[a] = (i + 1) % buffer.Length;
            sum = delayed - sum;
        }
        return sum * WetGain;
    }

    /// <summary>Dry plus <paramref name="wet"/> reverb, with <paramref name="tail"/> seconds added for the ring-out.</summary>
    public static Wave Apply(Wave dry, double wet, double roomSize = 0.8, double damping = 0.4, double tail = 1.5)
    {
        var reverb = new Reverb(roomSize, damping, dry.Rate);
        var result = dry.Padded(tail);
        return result.Process(x => x + wet * reverb.Process(x));
    }
}
