using Levels;
using static Game.Tests.Levels.LevelFixtures;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle.Boosters;

/// <summary>Layouts for shuffle tests.</summary>
internal static class ShuffleFixtures
{
    public const int KEY = GameConstants.KEY_ITEM_ID;

    /// <summary>
    /// One P lies under four tiles in the middle; the two other Ps, a Q and the rest lie open, so a tray of P P Q
    /// leaves the third P covered.
    /// </summary>
    public static LevelData HiddenThirdP() => Level(
        Layer(Place(0, 0, 1, kind: P)),
        Layer(
            Place(-1, -1, 2, kind: Q), Place(1, -1, 2, kind: Q), Place(-1, 1, 2, kind: Q), Place(1, 1, 2, kind: R),
            Place(-5, 4, 2, kind: P), Place(-3, 4, 2, kind: P), Place(-1, 4, 2, kind: R), Place(1, 4, 2, kind: R),
            Place(3, 4, 2, kind: S), Place(5, 4, 2, kind: S), Place(-5, -4, 2, kind: S)));

    /// <summary>
    /// A row of six tiles each under another: the upper row holds three keys and a chain lock (over an R), and an
    /// open row above holds the third P, Q and R.
    /// </summary>
    public static LevelData KeysAndLock() => Level(
        Layer(Place(-5, 0, 1, kind: P), Place(-3, 0, 1, kind: Q), Place(-1, 0, 1, kind: R),
              Place(1, 0, 1, kind: P), Place(3, 0, 1, kind: Q), Place(5, 0, 1, kind: R)),
        Layer(Place(-5, 0, 2, kind: KEY), Place(-3, 0, 2, kind: KEY), Place(-1, 0, 2, kind: S, locked: true),
              Place(1, 0, 2, kind: KEY), Place(3, 0, 2, kind: S), Place(5, 0, 2, kind: S)),
        Layer(Place(-2, 4, 2, kind: P), Place(0, 4, 2, kind: Q), Place(2, 4, 2, kind: R)));

    /// <summary>
    /// A chain lock over a P that lies over a Q the lock does not touch: the Q is out of reach until the lock opens. Three
    /// keys and the rest lie open. Listed deepest layer first, or the lock's layer first.
    /// </summary>
    public static LevelData LockOverATileOverAnother(bool deepestFirst)
    {
        LayerData top = Layer(Place(0, 0, 3, kind: S, locked: true), Place(6, 4, 3, kind: S), Place(8, 4, 3, kind: S));
        LayerData between = Layer(Place(1, 0, 2, kind: P), Place(-6, 4, 2, kind: P), Place(-4, 4, 2, kind: P));
        LayerData deepest = Layer(Place(2, 0, 1, kind: Q), Place(-6, -4, 1, kind: Q), Place(-4, -4, 1, kind: Q),
            Place(0, -6, 1, kind: KEY), Place(2, -6, 1, kind: KEY), Place(4, -6, 1, kind: KEY));
        return deepestFirst ? Level(deepest, between, top) : Level(top, between, deepest);
    }
}
