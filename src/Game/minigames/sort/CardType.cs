/// <summary>The eleven card kinds of the sort minigame; indexes the per-kind pictures.</summary>
public enum CardType
{
    Cat1 = 0, Cat2 = 1, Cat3 = 2, Cat4 = 3, Cat5 = 4, Cat6 = 5, Cat7 = 6, Cat8 = 7, Cat9 = 8, Cat10 = 9, Cat11 = 10,
}

/// <summary>What the sort minigame is doing; only <see cref="Playing"/> takes taps.</summary>
public enum MinigameState
{
    Tutorial = 0, Playing = 1, MovingCard = 2, Pause = 3, Collecting = 4,
}
