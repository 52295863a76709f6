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
    Tick = 10,
    Nudge = 11,
}
