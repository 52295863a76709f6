/// <summary>
/// The decor looks' own parts in the cat's missions: the animation a room's group plays while the cat uses it
/// (some draw the cat in the look itself: the bed, the treadmill, the table cat).
/// </summary>
public enum CatDecorAnimation
{
    BathtubSoap,
    MirrorToothBrush,
    MirrorMirror,
    BedSleep,
    MakeupMirror,
    SinkDishes,
    SinkDishesRepeat,
    SinkClean,
    SinkCleanRepeat,
    StoveCook,
    StoveCookRepeat,
    /// <summary>The kitchen table drawn above its neighbours while the cat cooks.</summary>
    TableRaise,
    /// <summary>The cat drawn at the kitchen table, eating what it cooked.</summary>
    TableCatShow,
    TableCatHide,
    DeskPc,
    PcPc,
    TreadmillRun,
}

/// <summary>The groups whose shown look dresses the cat (its dumbbell and its computer).</summary>
public enum CatDecorGroup { Dumbbell, Pc }
