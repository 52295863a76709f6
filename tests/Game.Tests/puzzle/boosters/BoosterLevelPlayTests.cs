using Engine;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle.Boosters;

/// <summary>Packaged levels played to the end by taps, with every booster used on the way and a revive after any loss.</summary>
public sealed class BoosterLevelPlayTests : BoosterTest
{
    private const float PlaySeconds = 900f;

    private int taps, revives;
    private bool undoUsed, shuffleUsed, removeUsed;

    /// <summary>Nothing moves, nothing blocks: the board waits for the player.</summary>
    private bool Idle => !Blocked && !InputHandler.Instance.IsBlock
        && Board.onTrayCards.All(c => c.IsState(CardState.OnTray))
        && Board.onBoardCards.All(c => c.boxCollider.enabled);

    /// <summary>An open tile that completes a triple, else one that pairs, else one of the kind most often open.</summary>
    private Card ChooseTile()
    {
        List<Card> open = OpenCards();
        if (open.Count == 0) return null;
        var inTray = Board.onTrayCards.GroupBy(c => c.CardId).ToDictionary(g => g.Key, g => g.Count());
        var openKinds = open.GroupBy(c => c.CardId).ToDictionary(g => g.Key, g => g.Count());
        return open.OrderByDescending(c => inTray.GetValueOrDefault(c.CardId) * 10 + openKinds[c.CardId]).First();
    }

    private bool Completes(Card card) => card is not null && Board.onTrayCards.Count(c => c.CardId == card.CardId) == 2;

    /// <summary>The player watches an ad on the lose popup to revive; the popup closes and play goes on.</summary>
    private void ReviveAndGoOn()
    {
        PopupLose lose = UIManager.Instance.PopupLose;
        Assert.True(lose && lose.gameObject.ActiveSelf, "no lose popup after the loss");
        host.Advance(PopupBase.OpenSeconds + 0.1f);
        Press(lose.GetComponentsInChildren<RectTransform>().First(t => t.name == "ReviveAdButton"));
        revives++;
        // A revive that had to undo shuffles a moment after the tile is back; the player waits for it.
        host.Advance(GameConstants.TIME_MOVE_CARD + CoreManager.REVIVE_SHUFFLE_DELAY + 0.1f);
        Assert.True(host.RunUntil(() => !UIManager.Instance.HaveActivePopup() && !Blocked, 10f), "the lose popup stayed open");
    }

    private void PlayOneStep()
    {
        if (!undoUsed && taps >= 2 && Board.cardToUndo is { } last && last.IsState(CardState.OnTray))
        {
            Press(UndoButton);
            undoUsed = true;
        }
        else if (!shuffleUsed && taps >= 6)
        {
            Press(ShuffleButton);
            shuffleUsed = true;
        }
        else if ((!removeUsed && Board.onTrayCards.Count >= 3) || (Board.onTrayCards.Count >= Board.maxSlot - 2
            && Board.removeCards.Count <= Board.cardsRemovedAmountMax - 3 && !Completes(ChooseTile())))
        {
            Press(RemoveButton);
            removeUsed = true;
        }
        else if (ChooseTile() is { } card)
        {
            Tap(card);
            taps++;
        }
        else
        {
            Press(ShuffleButton);
        }
        host.Advance(0.3f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(30)]
    public void A_packaged_level_is_played_to_a_win_with_the_boosters(int levelIndex)
    {
        NewWorld(levelIndex);
        LaunchWith(levelIndex, Stocks(remove: 9, undo: 3, shuffle: 9));

        float until = world.Time.time + PlaySeconds;
        while (!stops.Contains(true) && world.Time.time < until)
        {
            if (stops.Count > revives && stops[^1] == false)
            {
                Assert.True(revives < 3, $"level {levelIndex + 1} lost {stops.Count} times");
                ReviveAndGoOn();
                continue;
            }
            if (!host.RunUntil(() => Idle || stops.Count > revives, 15f)) Assert.Fail("the board never came to rest");
            if (stops.Count > revives) continue;
            PlayOneStep();
        }

        Assert.True(stops.Contains(true), $"level {levelIndex + 1} was not won: {Board.onBoardCards.Count} tiles left");
        Assert.True(undoUsed && shuffleUsed && removeUsed, $"boosters used: undo {undoUsed}, shuffle {shuffleUsed}, remove {removeUsed}");
        Assert.Empty(Errors());
    }
}
