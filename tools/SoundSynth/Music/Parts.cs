using SoundSynth.Dsp;
using SoundSynth.Instruments;

namespace SoundSynth.Music;

/// <summary>A stroke within a bar: where it falls and how long it lasts in beats, and its loudness.</summary>
public readonly record struct Hit(double Beat, double Beats, double Velocity);

/// <summary>
/// Writes the usual parts of a small band into loop tracks from a chord chart. Every note is humanised a
/// little (loudness by up to 8 %, timing by up to 5 ms) from a seeded generator, so it sounds played.
/// </summary>
public static class Parts
{
    /// <summary>Plays written notes.</summary>
    public static void Melody(LoopTrack track, IEnumerable<NoteEvent> notes, Instrument instrument, Rng rng, double gain = 1, double legato = 0.9)
    {
        foreach (var n in notes)
            track.Place(instrument(Pitch.Hz(n.Midi), track.Seconds(n.Beats) * legato, n.Velocity * Vary(rng)), n.Beat, gain, Nudge(rng));
    }

    /// <summary>Strikes the chord of the moment on every hit of <paramref name="rhythm"/>, each bar, gently rolled upwards.</summary>
    public static void Comp(LoopTrack track, IReadOnlyList<ChordEvent> chords, Hit[] rhythm, int beatsPerBar, int lowest,
        Instrument instrument, Rng rng, double gain = 1, double roll = 0.012)
    {
        foreach (var (beat, hit) in Bars(track, rhythm, beatsPerBar))
        {
            var notes = Score.ChordAt(chords, beat).Voicing(lowest);
            double nudge = Nudge(rng);
            for (int k = 0; k < notes.Length; k++)
                track.Place(instrument(Pitch.Hz(notes[k]), track.Seconds(hit.Beats), hit.Velocity * Vary(rng)), beat, gain / Math.Sqrt(notes.Length), nudge + k * roll);
        }
    }

    /// <summary>Holds every chord of the chart for its whole length: pads and organs.</summary>
    public static void Sustain(LoopTrack track, IReadOnlyList<ChordEvent> chords, int lowest, double velocity, Instrument instrument, Rng rng, double gain = 1)
    {
        foreach (var chord in chords)
        {
            var notes = chord.Chord.Voicing(lowest);
            foreach (int note in notes)
                track.Place(instrument(Pitch.Hz(note), track.Seconds(chord.Beats), velocity * Vary(rng)), chord.Beat, gain / Math.Sqrt(notes.Length), Nudge(rng));
        }
    }

    /// <summary>Plays the chord's root (or the tone <c>semitones</c> above it) on each hit of the bar pattern.</summary>
    public static void Bass(LoopTrack track, IReadOnlyList<ChordEvent> chords, (Hit hit, int semitones)[] pattern, int beatsPerBar, int lowest,
        Instrument instrument, Rng rng, double gain = 1)
    {
        for (int bar = 0; bar * beatsPerBar < track.Beats; bar++)
            foreach (var (hit, semitones) in pattern)
            {
                double beat = bar * beatsPerBar + hit.Beat;
                var chord = Score.ChordAt(chords, beat);
                int note = chord.Tone(0, lowest) + semitones;
                track.Place(instrument(Pitch.Hz(note), track.Seconds(hit.Beats), hit.Velocity * Vary(rng)), beat, gain, Nudge(rng));
            }
    }

    /// <summary>
    /// Runs through the chord every <paramref name="step"/> beats in the order of <paramref name="order"/>:
    /// index k is the chord's k-th note from <paramref name="lowest"/> up, going on into the octaves above.
    /// </summary>
    public static void Arpeggio(LoopTrack track, IReadOnlyList<ChordEvent> chords, double step, int[] order, double[] accents, int lowest,
        Instrument instrument, Rng rng, double gain = 1)
    {
        int steps = (int)Math.Round(track.Beats / step);
        for (int s = 0; s < steps; s++)
        {
            double beat = s * step;
            var notes = Score.ChordAt(chords, beat).Voicing(lowest);
            int k = order[s % order.Length];
            int note = notes[k % notes.Length] + 12 * (k / notes.Length);
            double velocity = accents[s % accents.Length] * Vary(rng);
            track.Place(instrument(Pitch.Hz(note), track.Seconds(step), velocity), beat, gain, Nudge(rng));
        }
    }

    /// <summary>
    /// A drum line from a one-bar grid such as "X...x...": steps spread evenly over the bar; X is a full stroke,
    /// x a normal one, - a ghost, . a rest. <paramref name="stroke"/> makes one stroke from a loudness and a seed.
    /// </summary>
    public static void Drum(LoopTrack track, string grid, int beatsPerBar, Func<double, ulong, Wave> stroke, Rng rng, double gain = 1)
    {
        double step = (double)beatsPerBar / grid.Length;
        for (int bar = 0; bar * beatsPerBar < track.Beats; bar++)
            for (int i = 0; i < grid.Length; i++)
            {
                double velocity = grid[i] switch { 'X' => 1, 'x' => 0.65, '-' => 0.3, '.' => 0, _ => throw new FormatException($"Bad drum step '{grid[i]}'.") };
                if (velocity == 0) continue;
                track.Place(stroke(velocity * Vary(rng), rng.NextULong()), bar * beatsPerBar + i * step, gain, Nudge(rng));
            }
    }

    static IEnumerable<(double beat, Hit hit)> Bars(LoopTrack track, Hit[] rhythm, int beatsPerBar)
    {
        for (int bar = 0; bar * beatsPerBar < track.Beats; bar++)
            foreach (var hit in rhythm) yield return (bar * beatsPerBar + hit.Beat, hit);
    }

    static double Vary(Rng rng) => 1 + 0.08 * rng.Signed();

    static double Nudge(Rng rng) => 0.005 * rng.Signed();
}
