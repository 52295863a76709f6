using SoundSynth.Dsp;
using SoundSynth.Instruments;

namespace SoundSynth.Effects;

/// <summary>The cat playing in the living room: a start and an end sound for each of its five games.</summary>
public static class LivingRoomSounds
{
    /// <summary>Two toy squeaks and tiny scurrying steps.</summary>
    public static Wave StartMouse()
    {
        var mix = new Mix().Add(Squeak(2300, 0.13, rising: true), 0, 0.8).Add(Squeak(2650, 0.11, rising: true), 0.2, 0.7);
        var rng = new Rng(101);
        for (int k = 0; k < 6; k++) mix.Add(Foley.Tick(rng.Range(1300, 1800), (ulong)(1010 + k), 0.02, 2), 0.36 + k * 0.045, 0.25);
        return Room(mix.Render());
    }

    /// <summary>A last, falling squeak and a small pleased meow.</summary>
    public static Wave EndMouse() =>
        Room(new Mix().Add(Squeak(2500, 0.16, rising: false), 0, 0.7).Add(CatVoice.Meow(0.45, 820, seed: 111), 0.25, 0.9).Render());

    /// <summary>A paw bats the ball of wool, which rolls away faster and faster.</summary>
    public static Wave StartWoolRoll() =>
        Room(new Mix().Add(Foley.Thump(150, 0.12, seed: 121, darkness: 900), 0, 0.7).Add(Roll(1.1, 0.13, 0.06, seed: 122), 0.12, 1).Render());

    /// <summary>The ball rolls to a stop and the cat gives a little "mrrp".</summary>
    public static Wave EndWoolRoll() =>
        Room(new Mix().Add(Roll(0.8, 0.06, 0.17, seed: 131), 0, 1).Add(CatVoice.Trill(0.3, 650, seed: 132), 0.85, 0.8).Render());

    /// <summary>Quick laps at a bowl of milk.</summary>
    public static Wave StartMilk()
    {
        var mix = new Mix();
        var rng = new Rng(141);
        for (int k = 0; k < 6; k++) mix.Add(Lap((ulong)(1410 + k)), k * 0.22 + 0.02 * rng.Signed() + 0.02, rng.Range(0.7, 1));
        return Room(mix.Render());
    }

    /// <summary>Two last laps and a contented purr.</summary>
    public static Wave EndMilk() =>
        Room(new Mix().Add(Lap(151), 0, 0.9).Add(Lap(152), 0.22, 0.7).Add(CatVoice.Purr(1.3, seed: 153), 0.38, 0.9).Render());

    /// <summary>The cover falls open and a page flips.</summary>
    public static Wave StartBook() =>
        Room(new Mix().Add(Foley.Thump(110, 0.15, seed: 161, darkness: 600), 0, 0.6).Add(PageFlip(0.28, seed: 162), 0.16, 0.9).Render());

    /// <summary>A page flips, the book claps shut, and a small meow.</summary>
    public static Wave EndBook() =>
        Room(new Mix()
            .Add(PageFlip(0.25, seed: 171), 0, 0.8)
            .Add(Foley.Thump(95, 0.2, seed: 172, darkness: 500), 0.33, 0.7)
            .Add(Foley.Tick(700, seed: 173, length: 0.04, q: 0.7), 0.33, 0.4)
            .Add(CatVoice.Meow(0.4, 760, seed: 174), 0.6, 0.8)
            .Render());

    /// <summary>Three soft pats on a pillow with a rustle of fabric.</summary>
    public static Wave StartPillow()
    {
        var mix = new Mix().Add(Foley.Whoosh(0.5, 1300, 600, seed: 181, q: 0.5), 0, 0.15);
        double[] gains = { 0.9, 0.7, 0.8 };
        for (int k = 0; k < gains.Length; k++) mix.Add(Pat((ulong)(1810 + k)), k * 0.22, gains[k]);
        return Room(mix.Render());
    }

    /// <summary>Two kneading pats, a purr and a sleepy, sinking yawn-meow.</summary>
    public static Wave EndPillow() =>
        Room(new Mix()
            .Add(Pat(191), 0, 0.6)
            .Add(Pat(192), 0.25, 0.5)
            .Add(CatVoice.Purr(0.9, seed: 193, velocity: 0.8), 0.3, 0.8)
            .Add(Yawn(194), 0.9, 0.8)
            .Render());

    // The living room: soft furnishings take the hard edge off every sound before its little reverb.
    static Wave Room(Wave dry) => Space.Room(Biquad.LowPass(7000, 0.6).Apply(dry));

    // A rubber-toy squeak: a whistle-like tone that bends up (or down) with a little buzz.
    static Wave Squeak(double frequency, double seconds, bool rising)
    {
        var pitch = rising
            ? Curve.Exponential(0, frequency * 0.85, 0.35 * seconds, frequency * 1.15, seconds, frequency * 0.95)
            : Curve.Exponential(0, frequency * 1.1, 0.3 * seconds, frequency * 1.15, seconds, frequency * 0.7);
        var tone = new Oscillator(Shape.Sine);
        var buzz = new Oscillator(Shape.Square);
        var soften = Biquad.LowPass(frequency * 2.5, 0.7);
        return Wave.Generate(seconds, t =>
        {
            double f = pitch.At(t) * (1 + 0.02 * Math.Sin(2 * Math.PI * 38 * t));
            double x = tone.Next(f, Wave.DefaultRate) + 0.15 * soften.Process(buzz.Next(f, Wave.DefaultRate));
            return x * Env.Swell(t, seconds, 0.7);
        });
    }

    // Rolling patter: soft knocks whose spacing goes from the first gap to the last, over a low rumble.
    static Wave Roll(double seconds, double firstGap, double lastGap, ulong seed)
    {
        var rng = new Rng(seed);
        var mix = new Mix();
        for (double at = 0; at < seconds - 0.08; at += firstGap + (lastGap - firstGap) * at / seconds)
        {
            double fade = lastGap > firstGap ? 1 - 0.7 * at / seconds : 0.5 + 0.5 * at / seconds;
            mix.Add(Foley.Thump(rng.Range(180, 260), 0.06, rng.NextULong(), darkness: 700), at + 0.008 * rng.Signed() + 0.01, rng.Range(0.3, 0.6) * fade);
        }
        var noise = new Rng(seed + 1);
        var rumble = Biquad.LowPass(160, 0.7);
        var bed = Wave.Generate(seconds, t => rumble.Process(noise.Signed()) * Env.Swell(t, seconds, lastGap > firstGap ? 0.6 : 1.6));
        return mix.Add(bed, 0, 0.8).Render();
    }

    // A lap of the tongue: a wet band-passed sweep with a tiny droplet.
    static Wave Lap(ulong seed)
    {
        var droplet = Curve.Exponential(0, 900, 0.03, 1500);
        var drop = Oscillator.Tone(Shape.Sine, droplet.At, 0.06).Shape(t => Env.Strike(t, 0.001, 0.012));
        return new Mix().Add(Foley.Whoosh(0.075, 700, 1900, seed, q: 4, skew: 1.3), 0, 1).Add(drop, 0.04, 0.25).Render();
    }

    // A page turning: a rustle that flutters, ending in a papery tick.
    static Wave PageFlip(double seconds, ulong seed)
    {
        var rustle = Foley.Whoosh(seconds, 1500, 4500, seed, q: 0.7, skew: 0.8)
            .Shape(t => 0.6 + 0.4 * Math.Sin(2 * Math.PI * 55 * t + 3 * Math.Sin(2 * Math.PI * 7 * t)));
        return new Mix().Add(rustle, 0, 1).Add(Foley.Tick(2500, seed + 1, 0.03, 1), seconds * 0.85, 0.35).Render();
    }

    // A soft pat: a muffled thump with lots of dark noise, like a paw on a cushion.
    static Wave Pat(ulong seed) => Foley.Thump(85, 0.16, seed, darkness: 220, noise: 0.9);

    // A sleepy yawn-meow: the mouth opens wide and the pitch sinks away.
    static Wave Yawn(ulong seed) =>
        CatVoice.Voice(0.65,
            Curve.Exponential(0, 600, 0.18, 700, 0.65, 380),
            Curve.Linear(0, 1, 0.35, 1.3, 0.65, 2),
            Curve.Linear(0, 0, 0.08, 0.8, 0.4, 0.7, 0.65, 0),
            seed, breath: 0.25);
}
