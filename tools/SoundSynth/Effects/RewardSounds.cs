using SoundSynth.Dsp;
using SoundSynth.Instruments;
using SoundSynth.Music;

namespace SoundSynth.Effects;

/// <summary>Winning a level and buying a decoration.</summary>
public static class RewardSounds
{
    /// <summary>A short, happy fanfare: a marimba run up to a chord, a two-step lift, a ringing chime chord and sparkle.</summary>
    public static Wave Win()
    {
        var mix = new Mix();
        string[] run = { "G4", "C5", "E5", "G5" };
        for (int i = 0; i < run.Length; i++) mix.Add(Marimba.Note(Pitch.Hz(run[i]), 0.3, 0.75), i * 0.1, 0.8);

        Chord(mix, 0.42, 0.95, "C4 E4 G4", "C3", "C6");
        mix.Add(Marimba.Note(Pitch.Hz("A5"), 0.2, 0.6), 0.82, 0.6);
        mix.Add(Marimba.Note(Pitch.Hz("B5"), 0.2, 0.7), 0.93, 0.7);
        Chord(mix, 1.05, 0.8, "E4 G4 C5", "C3", "C6", "E6", "G6");
        mix.Add(Foley.Sparkle(16, 0.8, 3500, 9000, seed: 71), 1.08, 0.3);
        return Space.Fit(Space.Hall(mix.Render(), 0.28), 2.3, 0.7);
    }

    /// <summary>A cash-register "ka-ching": a pop, the clack of a key, two bright bells with a quick echo, and sparkle.</summary>
    public static Wave BuyDecor()
    {
        var bells = new Mix()
            .Add(Chime.Bell(Pitch.Hz("E6"), 0, 1, ring: 0.35), 0, 0.7)
            .Add(Chime.Bell(Pitch.Hz("B6"), 0, 1, ring: 0.3), 0.06, 0.55)
            .Render();
        var mix = new Mix()
            .Add(Foley.Pop(520, 200), 0, 0.7)
            .Add(Foley.Tick(1800, seed: 81, length: 0.03), 0.02, 0.45)
            .Add(Foley.Tick(900, seed: 82, length: 0.04), 0.05, 0.35)
            .Add(Echo.Apply(bells, delay: 0.085, feedback: 0.3, wet: 0.35, tail: 0.3), 0.07, 1)
            .Add(Foley.Sparkle(12, 0.5, 4000, 9000, seed: 83), 0.12, 0.3);
        return Space.Fit(Space.Hall(mix.Render(), 0.2), 1.2, 0.4);
    }

    // A held piano chord with its bass and marimba-plus-chime top notes, all struck at once.
    static void Chord(Mix mix, double at, double held, string piano, string bass, params string[] top)
    {
        foreach (var note in piano.Split(' ')) mix.Add(ElectricPiano.Note(Pitch.Hz(note), held, 0.6), at, 0.35);
        mix.Add(Bass.Soft(Pitch.Hz(bass), held, 0.8), at, 0.5);
        foreach (var note in top)
        {
            mix.Add(Marimba.Note(Pitch.Hz(note), 0.3, 0.8), at, 0.45);
            mix.Add(Chime.Glassy(Pitch.Hz(note), 0, 1, ring: 0.6), at, 0.35);
        }
    }
}
