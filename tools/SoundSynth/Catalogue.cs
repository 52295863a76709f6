using SoundSynth.Dsp;
using SoundSynth.Effects;
using SoundSynth.Music;

namespace SoundSynth;

/// <summary>
/// One file to make: where it goes, how to render it, whether it loops, how long it may be, and its level: raised
/// to <see cref="RmsDb"/> average loudness when given, but never peaking above <see cref="PeakDb"/>.
/// </summary>
public sealed record ClipSpec(string Path, Func<Wave> Render, bool Loop, double PeakDb, double MinSeconds, double MaxSeconds, double? RmsDb = null);

/// <summary>Every sound of the game. File names are the names of the game's sound, living-room sound and music values.</summary>
public static class Catalogue
{
    public static readonly IReadOnlyList<ClipSpec> All = new ClipSpec[]
    {
        Sfx("ClickForward", UiSounds.ClickForward, -7, 0.1, 0.6),
        Sfx("ClickBackward", UiSounds.ClickBackward, -9, 0.1, 0.6),
        Sfx("MatchThree", BoardSounds.MatchThree, -4, 0.5, 2),
        Sfx("Remove", BoardSounds.Remove, -5, 0.4, 1.2),
        Sfx("Undo", BoardSounds.Undo, -5, 0.3, 1.2),
        new("sfx/ShuffleLoop.wav", BoardSounds.ShuffleLoop, true, -5, BoardSounds.ShuffleLoopSeconds - 0.01, BoardSounds.ShuffleLoopSeconds + 0.01),
        Sfx("ShuffleEnd", BoardSounds.ShuffleEnd, -5, 0.5, 1.5),
        Sfx("Win", RewardSounds.Win, -3, 1.5, 2.5),
        Sfx("CatMeow", CatSounds.CatMeow, -5, 0.5, 1.5),
        Sfx("BuyDecor", RewardSounds.BuyDecor, -4, 0.6, 1.5),
        Sfx("SpinTick", UiSounds.SpinTick, -12, 0.05, 0.6),
        Sfx("CardLand", SortSounds.CardLand, -12, 0.05, 0.6),
        Sfx("Tick", UiSounds.Tick, -10, 0.1, 0.6),
        Sfx("Nudge", UiSounds.Nudge, -12, 0.1, 0.6),

        Cat("StartMouse", LivingRoomSounds.StartMouse),
        Cat("EndMouse", LivingRoomSounds.EndMouse),
        Cat("StartWoolRoll", LivingRoomSounds.StartWoolRoll),
        Cat("EndWoolRoll", LivingRoomSounds.EndWoolRoll),
        Cat("StartMilk", LivingRoomSounds.StartMilk),
        Cat("EndMilk", LivingRoomSounds.EndMilk),
        Cat("StartBook", LivingRoomSounds.StartBook),
        Cat("EndBook", LivingRoomSounds.EndBook),
        Cat("StartPillow", LivingRoomSounds.StartPillow),
        Cat("EndPillow", LivingRoomSounds.EndPillow),

        new("music/Home.wav", HomeTheme.Render, true, -6, 30, 40),
        new("music/Game.wav", GameTheme.Render, true, -6, 30, 40),
    };

    static ClipSpec Sfx(string name, Func<Wave> render, double peakDb, double min, double max) => new($"sfx/{name}.wav", render, false, peakDb, min, max);

    static ClipSpec Cat(string name, Func<Wave> render) => new($"cat/{name}.wav", render, false, -3, 0.5, 2, RmsDb: -22);
}
