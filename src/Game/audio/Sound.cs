/// <summary>The general sound effects; the value indexes <see cref="AudioManager.sounds"/>.</summary>
public enum Sound
{
    ClickForward = 0,
    ClickBackward = 1,
    MatchThree = 2,
    Remove = 3,
    Undo = 4,
    ShuffleLoop = 5,
    ShuffleEnd = 6,
    Win = 7,
    CatMeow = 8,
    BuyDecor = 9,
    /// <summary>A piece of the lucky wheel passing the pointer.</summary>
    SpinTick = 10,
    /// <summary>A sort card landing on a pile.</summary>
    CardLand = 11,
    /// <summary>Each of the level countdown's last seconds.</summary>
    Tick = 12,
    /// <summary>A tap on a tile that cannot be picked yet.</summary>
    Nudge = 13,
}
