using SoundSynth.Dsp;
using SoundSynth.Instruments;
using SoundSynth.Music;

namespace SoundSynth.Effects;

/// <summary>Sounds of the board: matches and the boosters.</summary>
public static class BoardSounds
{
    /// <summary>The loop length of <see cref="ShuffleLoop"/>.</summary>
    public const double ShuffleLoopSeconds = 0.75;

    /// <summary>Three rising glass chimes, with a sprinkle of sparkle after the last.</summary>
    public static Wave MatchThree()
    {
        var mix = new Mix();
        string[] notes = { "C6", "E6", "G6" };
        for (int i = 0; i < notes.Length; i++)
            mix.Add(Chime.Glassy(Pitch.Hz(notes[i]), 0, 1, ring: 0.35), i * 0.075, 0.7 + 0.15 * i);
        mix.Add(Chime.Glassy(Pitch.Hz("C7"), 0, 1, ring: 0.25), 0.15, 0.25);
        mix.Add(Foley.Sparkle(10, 0.55, 3000, 8000, seed: 21), 0.14, 0.28);
        return Space.Hall(mix.Render(), 0.22);
    }

    /// <summary>A rising whoosh that ends in a soft pop as the tiles leave.</summary>
    public static Wave Remove()
    {
        var mix = new Mix()
            .Add(Foley.Whoosh(0.38, 350, 2600, seed: 31, q: 1.1, skew: 0.8), 0, 0.9)
            .Add(Foley.Pop(700, 260), 0.33, 0.8)
            .Add(Chime.Glassy(Pitch.Hz("G6"), 0, 1, ring: 0.12), 0.34, 0.12);
        return Space.Room(mix.Render(), 0.15);
    }

    /// <summary>A swoosh played backwards, sucked in towards a quick rewinding blip.</summary>
    public static Wave Undo()
    {
        var forward = new Mix()
            .Add(Foley.Whoosh(0.25, 3200, 700, seed: 41, q: 0.9, skew: 2.5), 0, 0.6)
            .Add(Chime.Glassy(Pitch.Hz("G5"), 0, 1, ring: 0.09), 0, 0.7)
            .Render();
        var swell = Mastering.TrimTail(Reverb.Apply(forward, 0.5, roomSize: 0.4, damping: 0.5, tail: 0.3), -40, 0).Reversed();
        var pitch = Curve.Exponential(0, 1100, 0.12, 520);
        var fundamental = Oscillator.Tone(Shape.Sine, pitch.At, 0.16);
        var third = Oscillator.Tone(Shape.Sine, t => 3 * pitch.At(t), 0.16);
        var blip = fundamental.AddAt(third, 0, 0.12)
            .Shape(t => Env.Strike(t, 0.003, 0.05) * (0.65 + 0.35 * Math.Cos(2 * Math.PI * 32 * t)) * Additive.Taper(t, 0.16));
        double end = swell.Duration;
        return Space.Room(new Mix().Add(swell, 0, 1).Add(blip, end - 0.02, 0.55).Render(), 0.1);
    }

    /// <summary>
    /// A riffling deck: card edges flicking past in two waves a loop, over a papery hiss. Every part is placed
    /// on a circle of exactly <see cref="ShuffleLoopSeconds"/>, so the loop has no seam.
    /// </summary>
    public static Wave ShuffleLoop()
    {
        var rng = new Rng(51);
        var loop = Wave.OfSeconds(ShuffleLoopSeconds);
        const int flicks = 33;
        for (int k = 0; k < flicks; k++)
        {
            double at = (k + 0.35 * rng.Signed()) * ShuffleLoopSeconds / flicks;
            double wave = Math.Sin(2 * Math.PI * 2 * at / ShuffleLoopSeconds);
            double gain = (0.55 + 0.45 * wave * wave) * rng.Range(0.7, 1);
            loop.AddWrapped(Foley.Tick(rng.Range(2400, 4200), (ulong)(5100 + k), 0.018, 1.3), (int)(at * loop.Rate), gain);
            if (k % 6 == 2) loop.AddWrapped(Foley.Tick(rng.Range(800, 1100), (ulong)(5200 + k), 0.03, 1), (int)(at * loop.Rate), 0.5 * gain);
        }
        var noise = new Rng(52);
        var hiss = Wave.Generate(ShuffleLoopSeconds, _ => noise.Signed());
        hiss = Looping.ProcessCyclic(hiss, w => Biquad.BandPass(3500, 0.5).Apply(w), 0.05);
        loop.AddAt(hiss.Shape(t => 0.6 + 0.4 * Math.Cos(2 * Math.PI * 2 * t / ShuffleLoopSeconds)), 0, 0.05);
        return Looping.ProcessCyclic(loop, w => Biquad.LowPass(9000, 0.6).Apply(Reverb.Apply(w, 0.12, roomSize: 0.4, damping: 0.6, tail: 0)), 1.5);
    }

    /// <summary>The deck settles with a soft thump, and two chimes say it is done.</summary>
    public static Wave ShuffleEnd()
    {
        var mix = new Mix()
            .Add(Foley.Thump(70, 0.35, seed: 61, darkness: 350), 0, 0.9)
            .Add(Foley.Tick(1200, seed: 62, length: 0.03), 0, 0.3)
            .Add(Chime.Glassy(Pitch.Hz("G5"), 0, 1, ring: 0.45), 0.06, 0.5)
            .Add(Chime.Glassy(Pitch.Hz("D6"), 0, 1, ring: 0.4), 0.12, 0.45);
        return Space.Fit(Space.Hall(mix.Render(), 0.2), 1.1, 0.35);
    }
}
