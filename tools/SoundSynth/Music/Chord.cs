namespace SoundSynth.Music;

/// <summary>A chord from a symbol such as "C", "Am7", "Fmaj7", "G7sus4" or "Bb".</summary>
public sealed class Chord
{
    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = new[] { 0, 4, 7 },
        ["m"] = new[] { 0, 3, 7 },
        ["6"] = new[] { 0, 4, 7, 9 },
        ["7"] = new[] { 0, 4, 7, 10 },
        ["maj7"] = new[] { 0, 4, 7, 11 },
        ["m7"] = new[] { 0, 3, 7, 10 },
        ["sus2"] = new[] { 0, 2, 7 },
        ["sus4"] = new[] { 0, 5, 7 },
        ["7sus4"] = new[] { 0, 5, 7, 10 },
        ["add9"] = new[] { 0, 4, 7, 14 },
    };

    public readonly string Symbol;
    /// <summary>Pitch class of the root, 0 = C.</summary>
    public readonly int Root;
    /// <summary>Semitones above the root, root first.</summary>
    public readonly int[] Intervals;

    Chord(string symbol, int root, int[] intervals)
    {
        Symbol = symbol;
        Root = root;
        Intervals = intervals;
    }

    public static Chord Parse(string symbol)
    {
        int i = 0, root = Pitch.PitchClass(symbol, ref i);
        if (!Qualities.TryGetValue(symbol[i..], out var intervals)) throw new FormatException($"Unknown chord quality in '{symbol}'.");
        return new Chord(symbol, root, intervals);
    }

    /// <summary>The chord's notes folded into the octave from <paramref name="lowest"/> up: a close voicing that moves little between chords.</summary>
    public int[] Voicing(int lowest) => Intervals.Select(n => InOctave(Root + n, lowest)).OrderBy(n => n).ToArray();

    /// <summary>The note <paramref name="semitones"/> above the root, in the octave from <paramref name="lowest"/> up.</summary>
    public int Tone(int semitones, int lowest) => InOctave(Root + semitones, lowest);

    /// <summary>The chord's fifth (the fourth of a suspended chord stays out of the bass).</summary>
    public int Fifth(int lowest) => Tone(7, lowest);

    static int InOctave(int pitchClass, int lowest)
    {
        int offset = ((pitchClass - lowest) % 12 + 12) % 12;
        return lowest + offset;
    }

    public override string ToString() => Symbol;
}
