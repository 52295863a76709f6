namespace SoundSynth.Dsp;

/// <summary>A gentle 6 dB-per-octave low-pass; its high-pass form takes out rumble and offset.</summary>
public sealed class OnePole
{
    readonly int rate;
    double coefficient, state;

    public OnePole(double cutoff, int rate = Wave.DefaultRate)
    {
        this.rate = rate;
        SetCutoff(cutoff);
    }

    public OnePole SetCutoff(double cutoff)
    {
        coefficient = 1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoff, 1, rate * 0.45) / rate);
        return this;
    }

    public double LowPass(double x) => state += coefficient * (x - state);

    public double HighPass(double x) => x - LowPass(x);
}
