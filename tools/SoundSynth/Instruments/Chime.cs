using SoundSynth.Dsp;

namespace SoundSynth.Instruments;

/// <summary>Glassy chimes and a small brighter bell, for sparkles, rewards and melodies.</summary>
public static class Chime
{
    static readonly Partial[] Glass =
    {
        new(1, 1, 1), new(2, 0.32, 0.55), new(3, 0.1, 0.35), new(4.17, 0.08, 0.22), new(5.43, 0.04, 0.15),
    };

    static readonly Partial[] SmallBell =
    {
        new(1, 1, 1), new(2.0, 0.45, 0.6), new(2.76, 0.35, 0.45), new(4.07, 0.2, 0.3), new(5.4, 0.12, 0.2), new(8.93, 0.05, 0.1),
    };

    /// <summary>A soft glass chime; it rings about <paramref name="ring"/> seconds.</summary>
    public static Wave Glassy(double frequency, double seconds, double velocity, double ring = 0.7) =>
        Additive.Strike(frequency, Scaled(Glass, ring), Math.Max(seconds, ring * 4), 0.002, velocity);

    /// <summary>A brighter, slightly metallic bell.</summary>
    public static Wave Bell(double frequency, double seconds, double velocity, double ring = 0.6) =>
        Additive.Strike(frequency, Scaled(SmallBell, ring), Math.Max(seconds, ring * 4), 0.001, velocity);

    /// <summary><see cref="Glassy"/> in the shape of an <see cref="Instrument"/>.</summary>
    public static Wave Note(double frequency, double seconds, double velocity) => Glassy(frequency, seconds, velocity);

    static Partial[] Scaled(Partial[] partials, double ring) =>
        partials.Select(p => p with { Decay = p.Decay * ring }).ToArray();
}
