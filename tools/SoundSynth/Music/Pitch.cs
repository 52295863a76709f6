namespace SoundSynth.Music;

/// <summary>Note names and MIDI numbers to frequencies, in equal temperament with A4 = 440 Hz.</summary>
public static class Pitch
{
    static readonly int[] Letters = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string note) => Hz(Midi(note));

    /// <summary>"C4" = 60, "F#3", "Bb5": a letter, sharps or flats, an octave.</summary>
    public static int Midi(string note)
    {
        int i = 0, pitchClass = PitchClass(note, ref i);
        if (i >= note.Length || !int.TryParse(note.AsSpan(i), out int octave)) throw new FormatException($"No octave in note '{note}'.");
        return 12 * (octave + 1) + pitchClass;
    }

    /// <summary>Reads a letter with its sharps and flats from <paramref name="i"/>, moving past them.</summary>
    public static int PitchClass(string text, ref int i)
    {
        if (i >= text.Length) throw new FormatException($"No note letter in '{text}'.");
        char letter = char.ToUpperInvariant(text[i]);
        if (letter < 'A' || letter > 'G') throw new FormatException($"Bad note letter in '{text}'.");
        int pc = Letters[letter - 'A'];
        i++;
        while (i < text.Length && (text[i] == '#' || text[i] == 'b'))
            pc += text[i++] == '#' ? 1 : -1;
        return ((pc % 12) + 12) % 12;
    }
}
