using Engine;
using Game.Tests.Screens;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle.Boosters;

/// <summary>
/// Board tests that also press the booster buttons where the game screen draws them, with button events and ads
/// recorded, and the player's booster stocks set in the saved record.
/// </summary>
public abstract class BoosterTest : BoardTest
{
    internal readonly RecordingScreenServices screens = new();
    protected readonly List<bool> stops = new();

    protected RemoveButtonController RemoveButton => EngineObject.FindObjectOfType<RemoveButtonController>();
    protected UndoButtonController UndoButton => EngineObject.FindObjectOfType<UndoButtonController>();
    protected ShuffleButtonController ShuffleButton => EngineObject.FindObjectOfType<ShuffleButtonController>();
    protected SlotButtonController SlotButton => EngineObject.FindObjectOfType<SlotButtonController>();
    protected RecordingAudioBackend Sounds => (RecordingAudioBackend)Engine.Audio.Backend;
    protected bool Blocked => UIManager.Instance.IsUIBlockerActive;

    /// <summary>Record members giving the three booster stocks.</summary>
    protected static string Stocks(int remove = 5, int undo = 5, int shuffle = 5) =>
        $"\"removeAmount\":{remove},\"undoAmount\":{undo},\"shuffleAmount\":{shuffle}";

    /// <summary>Plays a board of side-by-side open tiles, three of each kind given, at level index <paramref name="levelIndex"/>.</summary>
    protected void LaunchOpenBoard(int[] kinds, string stocks = null, int levelIndex = 2)
    {
        NewWorld();
        UseLevels(OpenRows(kinds));
        LaunchWith(levelIndex, stocks);
    }

    /// <summary>Launches the level set up so far with the stocks given and starts recording.</summary>
    protected void LaunchWith(int levelIndex, string stocks = null)
    {
        Launch(levelIndex, Missions() + "," + (stocks ?? Stocks()));
        ScreenServices.Current = screens;
        Board.OnLevelStopped += stops.Add;
        host.Step();
    }

    /// <summary>Taps an open tile of each kind in turn, letting each land unless told otherwise.</summary>
    protected void TapKinds(IEnumerable<int> kinds, bool settle = true)
    {
        foreach (int kind in kinds)
        {
            Tap(OpenOfKind(kind));
            if (settle) Settle(0.5f);
        }
    }

    /// <summary>Presses a button in the middle of where it is drawn and lets the press arrive.</summary>
    protected void Press(Component button)
    {
        RectTransform rt = button.rectTransform;
        host.Tap(RectTransformUtility.WorldToScreenPoint(rt, rt.TransformPoint(rt.rect.center)));
        host.Step(2);
    }

    /// <summary>Whether two world points agree to a thousandth of a unit.</summary>
    protected static void AssertAt(Vector3 expected, Vector3 actual, string what = "tile") =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what} at {actual}, expected at {expected}");

    protected List<int> RemoveKinds() => Board.removeCards.Select(c => c.CardId).ToList();

    /// <summary>Messages written to the log at any level.</summary>
    protected List<string> Logged() => world.Log.Entries.Select(e => e.Message).ToList();

    /// <summary>Every tile of the remove list rests at its place in the row, pickable; every other board tile rests on the board.</summary>
    protected void AssertRemoveAreaAtRest()
    {
        List<Card> removed = Board.removeCards;
        for (int i = 0; i < removed.Count; i++)
        {
            Card card = removed[i];
            Assert.True(Board.onBoardCards.Contains(card), $"remove tile {i} is not on the board list");
            Assert.Equal(CardState.Removed, card.state);
            Assert.Equal(Card.REMOVED_ORDER, card.SortingOrder);
            Assert.True(card.boxCollider.enabled, $"remove tile {i} cannot be picked");
            AssertAt(Board.GetRemovePosition(i, removed.Count), card.transform.position, $"remove tile {i}");
        }
        foreach (Card card in Board.onBoardCards.Except(removed))
            Assert.True(card.state == CardState.OnBoard, $"board tile {card.CardId} is {card.state}");
    }
}
