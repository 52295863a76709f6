namespace SoundSynth.Music;

/// <summary>A note: when it starts and how long it lasts in beats, its MIDI number and loudness.</summary>
public readonly record struct NoteEvent(double Beat, int Midi, double Beats, double Velocity);

/// <summary>A chord held from <see cref="Beat"/> for <see cref="Beats"/> beats.</summary>
public readonly record struct ChordEvent(double Beat, Chord Chord, double Beats);

/// <summary>Reads the short text forms the themes are written in.</summary>
public static class Score
{
    /// <summary>
    /// Notes as "E5:1.5 D5:0.5 r:1 G4:1:0.7": name (or r for a rest), length in beats, optional velocity.
    /// Bar lines "|" are for the reader only.
    /// </summary>
    public static List<NoteEvent> Melody(string text)
    {
        var notes = new List<NoteEvent>();
        double beat = 0;
        foreach (var token in Tokens(text))
        {
            var parts = token.Split(':');
            if (parts.Length is < 2 or > 3) throw new FormatException($"Bad note '{token}'.");
            double beats = Number(parts[1], token);
            if (parts[0] != "r")
                notes.Add(new NoteEvent(beat, Pitch.Midi(parts[0]), beats, parts.Length == 3 ? Number(parts[2], token) : 1));
            beat += beats;
        }
        return notes;
    }

    /// <summary>Chords as "Cmaj7:4 Am7:4 Gsus4:2 G:2": symbol and length in beats.</summary>
    public static List<ChordEvent> Chords(string text)
    {
        var chords = new List<ChordEvent>();
        double beat = 0;
        foreach (var token in Tokens(text))
        {
            var parts = token.Split(':');
            if (parts.Length != 2) throw new FormatException($"Bad chord '{token}'.");
            double beats = Number(parts[1], token);
            chords.Add(new ChordEvent(beat, Chord.Parse(parts[0]), beats));
            beat += beats;
        }
        return chords;
    }

    /// <summary>The chord sounding at <paramref name="beat"/>; the last one holds past the end.</summary>
    public static Chord ChordAt(IReadOnlyList<ChordEvent> chords, double beat)
    {
        for (int i = chords.Count - 1; i >= 0; i--)
            if (chords[i].Beat <= beat + 1e-9) return chords[i].Chord;
        return chords[0].Chord;
    }

    public static double Length(IReadOnlyList<ChordEvent> chords) => chords.Count == 0 ? 0 : chords[^1].Beat + chords[^1].Beats;

    /// <summary>The length in beats of each bar of a note or chord text, bars split at "|".</summary>
    public static List<double> BarLengths(string text)
    {
        var bars = new List<double>();
        foreach (var bar in text.Split('|'))
            bars.Add(Tokens(bar).Sum(token => Number(token.Split(':').ElementAtOrDefault(1) ?? "", token)));
        return bars;
    }

    static IEnumerable<string> Tokens(string text) =>
        text.Split((char[])null, StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|");

    static double Number(string text, string token) =>
        double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double value) && value > 0
            ? value
            : throw new FormatException($"Bad number in '{token}'.");
}
