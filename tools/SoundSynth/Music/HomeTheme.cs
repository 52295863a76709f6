/*
 * Renders a 48-beat loop, 32 seconds at 90 BPM, from a chord chart and a tune held as text. Render
 * parses them, fills one track per part and hands the tracks to LoopMixer. The fixed seed repeats
 * the same small variations on each run as long as the Parts calls keep their order, since they
 * draw from one generator.
 */
using SoundSynth.Dsp;
using SoundSynth.Instruments;

namespace SoundSynth.Music;

/// <summary>The home loop: slow and warm, electric piano and pad under a marimba tune, round bass, brushes.</summary>
public static class HomeTheme
{
    const double Bpm = 90;
    const int BeatsPerBar = 4;

    const string Chart =
        "Cmaj7:4 Am7:4 Fmaj7:4 G6:4 | Cmaj7:4 Em7:4 Fmaj7:4 Gsus4:2 G:2 | Am7:4 Em7:4 Fmaj7:4 G7sus4:4";

    const string Tune =
        "E5:1.5 D5:0.5 C5:1 G4:1 | A4:1 C5:1 E5:1.5 D5:0.5 | C5:2 r:0.5 A4:0.5 C5:0.5 F5:0.5 | E5:1.5 D5:0.5 B4:2 | " +
        "E5:1.5 G5:0.5 E5:1 D5:1 | B4:1 D5:1 G5:1.5 E5:0.5 | A5:1.5 G5:0.5 E5:1 C5:1 | D5:3 r:1 | " +
        "C5:0.5 E5:0.5 A5:1 G5:1 E5:1 | G5:1 E5:0.5 D5:0.5 B4:2 | A4:0.5 C5:0.5 F5:1 E5:1 C5:1 | D5:2 r:2";

    public static Wave Render()
    {
        var chords = Score.Chords(Chart);
        var tune = Score.Melody(Tune);
        double beats = Score.Length(chords);
        Themes.CheckFits(Tune, beats, BeatsPerBar);
        var rng = new Rng(1001);
        LoopTrack Track() => new(Bpm, beats);

        var pad = Track();
        Parts.Sustain(pad, chords, 52, 0.6, Pad.Note, rng);
        var piano = Track();
        // Each hit looks up its own chord: in the Gsus4:2 G:2 bar the first two strike Gsus4 and
        // the third G.
        Parts.Comp(piano, chords, new[] { new Hit(0, 1.4, 0.75), new Hit(1.5, 0.9, 0.5), new Hit(2.5, 1.4, 0.6) }, BeatsPerBar, 57, ElectricPiano.Note, rng);
        var melody = Track();
        Parts.Melody(melody, tune, Marimba.Note, rng);
        var shimmer = Track();
        // Doubles the tune an octave up with its own random draws, so a chime and its marimba note
        // can start up to 10 ms apart.
        Parts.Melody(shimmer, tune, (f, s, v) => Chime.Glassy(f * 2, s, v, ring: 0.4), rng);
        var bass = Track();
        Parts.Bass(bass, chords, new[] { (new Hit(0, 1.7, 0.9), 0), (new Hit(2, 1.3, 0.7), 7), (new Hit(3.5, 0.4, 0.45), 12) }, BeatsPerBar, 36, Bass.Soft, rng);
        var kick = Track();
        Parts.Drum(kick, "X.......x.......", BeatsPerBar, Drums.Kick, rng);
        var brush = Track();
        // The lambda is needed because Brush has an optional third parameter, which a method group
        // conversion cannot fill in.
        Parts.Drum(brush, "....X..-....X..-", BeatsPerBar, (v, seed) => Drums.Brush(v, seed), rng);
        var shaker = Track();
        Parts.Drum(shaker, "x.-.x.-.x.-.x.-.", BeatsPerBar, Drums.Shaker, rng);

        return new LoopMixer()
            .Add(pad, 0.3, 0.6)
            .Add(piano, 0.55, 0.5)
            .Add(melody, 0.6, 0.45)
            .Add(shimmer, 0.08, 0.8)
            .Add(bass, 0.6, 0.05)
            .Add(kick, 0.35, 0)
            .Add(brush, 0.5, 0.3)
            .Add(shaker, 0.2, 0.2)
            .Render(wet: 0.3);
    }
}
