/*
 * Renders a 64-beat loop, about 34.9 seconds at 110 BPM, from a chord chart and a tune held as
 * text. Render parses both, gives each part its own track and lets Parts write the notes into it
 * before LoopMixer sums them. One random generator runs through the Parts calls, so their order
 * shapes the result: moving or adding a part changes the variation of those after it.
 */
using SoundSynth.Dsp;
using SoundSynth.Instruments;

namespace SoundSynth.Music;

/// <summary>The level loop: brighter and bouncier, a marimba running in eighths, plucky bass, a mallet tune, kick and snaps.</summary>
public static class GameTheme
{
    const double Bpm = 110;
    const int BeatsPerBar = 4;

    const string Chart =
        "F:4 Am:4 Bb:4 C:4 | F:4 Am:4 Bb:4 C:4 | Dm:4 Am:4 Bb:4 F:4 | Gm7:4 Am7:4 Bb:2 C:2 Csus4:2 C:2";

    const string Tune =
        "C5:0.5 F5:0.5 A5:1 G5:0.5 F5:0.5 C5:1 | E5:0.5 A5:0.5 C6:1 A5:0.5 G5:0.5 E5:1 | " +
        "D5:0.5 F5:0.5 Bb5:1 A5:0.5 G5:0.5 F5:1 | E5:1 G5:1 C6:1.5 r:0.5 | " +
        "A5:0.5 G5:0.5 F5:0.5 C5:0.5 F5:1 A5:1 | G5:0.5 E5:0.5 C5:0.5 E5:0.5 A5:2 | " +
        "F5:0.5 D5:0.5 Bb4:0.5 D5:0.5 F5:1 G5:1 | E5:2 G5:0.5 E5:0.5 C5:1 | " +
        "D5:0.5 F5:0.5 A5:1 D6:1 A5:1 | C6:0.5 A5:0.5 E5:1 C5:1 E5:1 | " +
        "D5:1 F5:0.5 G5:0.5 A5:1 Bb5:1 | A5:1.5 G5:0.5 F5:2 | " +
        "Bb4:0.5 D5:0.5 F5:1 G5:1 F5:1 | E5:0.5 G5:0.5 C6:1 A5:1 G5:1 | F5:1 D5:1 E5:1 G5:1 | F5:1.5 E5:0.5 r:2";

    public static Wave Render()
    {
        var chords = Score.Chords(Chart);
        var tune = Score.Melody(Tune);
        double beats = Score.Length(chords);
        Themes.CheckFits(Tune, beats, BeatsPerBar);
        var rng = new Rng(2001);
        LoopTrack Track() => new(Bpm, beats);

        var arpeggio = Track();
        // Index 3 of a triad wraps to its lowest note an octave up, so F runs 53 57 60 65 69 65 60
        // 57; the eight half-beat steps fill one bar.
        Parts.Arpeggio(arpeggio, chords, 0.5, new[] { 0, 1, 2, 3, 4, 3, 2, 1 }, new[] { 1, 0.55, 0.75, 0.55, 0.9, 0.55, 0.75, 0.55 }, 53, Marimba.Note, rng);
        var piano = Track();
        Parts.Comp(piano, chords, new[] { new Hit(0, 1.8, 0.6), new Hit(2.5, 1.2, 0.5) }, BeatsPerBar, 57, ElectricPiano.Note, rng);
        var lead = Track();
        Parts.Melody(lead, tune, Lead, rng, legato: 0.85);
        var bass = Track();
        // The semitones are added after the root is folded into 33 to 44, so an F chord gives 41,
        // its fifth 48 and its octave 53.
        Parts.Bass(bass, chords, new[]
        {
            (new Hit(0, 0.45, 1), 0), (new Hit(1, 0.3, 0.6), 12), (new Hit(1.5, 0.45, 0.8), 0),
            (new Hit(2.5, 0.45, 0.85), 0), (new Hit(3, 0.4, 0.7), 7), (new Hit(3.5, 0.3, 0.6), 12),
        }, BeatsPerBar, 33, Bass.Plucky, rng);
        var kick = Track();
        // Sixteen characters over four beats make each a quarter beat: full strokes on beats 0 and
        // 2, a ghost at 3.5.
        Parts.Drum(kick, "X.......X.....-.", BeatsPerBar, Drums.Kick, rng);
        var snap = Track();
        Parts.Drum(snap, "....X.......X...", BeatsPerBar, Drums.Snap, rng);
        var shaker = Track();
        Parts.Drum(shaker, "x-x-x-x-x-x-x-x-", BeatsPerBar, Drums.Shaker, rng);
        var brush = Track();
        Parts.Drum(brush, "..-...-...-...-.", BeatsPerBar, (v, seed) => Drums.Brush(v, seed, 0.2), rng);

        // The send is scaled by the gain, so the arpeggio feeds 0.3 * 0.35 = 0.105 to the reverb
        // while the kick stays dry.
        return new LoopMixer()
            .Add(arpeggio, 0.3, 0.35)
            .Add(piano, 0.35, 0.45)
            .Add(lead, 0.5, 0.4)
            .Add(bass, 0.7, 0.05)
            .Add(kick, 0.45, 0)
            .Add(snap, 1.5, 0.35)
            .Add(shaker, 0.2, 0.15)
            .Add(brush, 0.5, 0.2)
            .Render(wet: 0.25);
    }

    // A bright mallet: marimba with a glass chime on the same note.
    static Wave Lead(double frequency, double seconds, double velocity) =>
        new Mix().Add(Marimba.Note(frequency, seconds, velocity), 0, 0.7).Add(Chime.Glassy(frequency, seconds, velocity, ring: 0.5), 0, 0.45).Render();
}
