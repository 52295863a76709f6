/*
 * Plays small boards of open tiles and checks the tray: where a tapped tile is inserted, when
 * three of a kind match, when a full tray loses, and whether tiles and slots stay in view on
 * different screens. Most tests call LaunchOpenBoard first, because it builds the world and hooks
 * the two lists that record level stops and matched kinds. TapKinds then plays the tiles in turn,
 * and the asserts compare the tray and the recorded events. The screen test builds its own world,
 * since it needs a given width and height.
 */
using Engine;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle;

public sealed class TrayTests : BoardTest
{
    /// <summary>
    /// Filled by Board.OnLevelStopped; false stands for a loss, so an empty list means that play
    /// goes on.
    /// </summary>
    private readonly List<bool> stops = new();
    private readonly List<int> matches = new();

    private void LaunchOpenBoard(params int[] kinds)
    {
        NewWorld();
        UseLevels(OpenRows(kinds));
        Launch(2, Missions());
        Board.OnLevelStopped += stops.Add;
        Board.OnMatched += matches.Add;
    }

    /// <summary>
    /// The tile is looked up just before its tap, so a repeated kind finds another tile. With
    /// settle, half a second passes and the tile lands before the next tap; without it, the next
    /// tap comes while the tile still flies.
    /// </summary>
    private void TapKinds(IEnumerable<int> kinds, bool settle = true)
    {
        foreach (int kind in kinds)
        {
            Tap(OpenOfKind(kind));
            if (settle) Settle(0.5f);
        }
    }

    [Theory]
    [InlineData(new[] { P, P, Q, P }, new[] { Q }, "the third P matches the pair and Q slides to the first slot")]
    [InlineData(new[] { P, Q, R }, new[] { P, Q, R }, "a new kind goes to the right end")]
    [InlineData(new[] { P, Q, R, Q }, new[] { P, Q, Q, R }, "a kind already in the tray goes right after it")]
    [InlineData(new[] { P, Q, P, R, Q }, new[] { P, P, Q, Q, R }, "equal kinds stay side by side")]
    public void Tapped_tiles_go_next_to_their_kind_and_three_landed_match(int[] taps, int[] tray, string because)
    {
        LaunchOpenBoard(P, Q, R, S);
        TapKinds(taps);

        Assert.True(tray.SequenceEqual(TrayKinds()), $"{because}: tray is {string.Join(",", TrayKinds())}");
        for (int i = 0; i < Board.onTrayCards.Count; i++)
        {
            Card card = Board.onTrayCards[i];
            Assert.Equal(CardState.OnTray, card.state);
            Assert.Equal(Board.GetSlotPosition(i), card.transform.position);
        }
        // Counts the kinds tapped exactly three times: P, P, Q, P gives one match, the other rows
        // give none.
        Assert.Equal(taps.GroupBy(k => k).Count(g => g.Count() == 3), matches.Count);
    }

    [Fact]
    public void A_full_tray_without_a_triple_loses_at_once_before_the_last_tile_lands()
    {
        LaunchOpenBoard(P, Q, R, S);
        // Three pairs leave one free slot of seven, so S fills the tray while no kind is held
        // three times.
        TapKinds([P, P, Q, Q, R, R]);
        Card last = OpenOfKind(S);
        int hearts = Record.heartAmount;

        // No Settle follows, so the checks below see the board while S is still in flight.
        Tap(last);

        Assert.Equal([false], stops);
        Assert.NotEqual(CardState.OnTray, last.state);
        Assert.True(InputHandler.Instance.IsBlock);
        Assert.Equal(hearts - 1, Record.heartAmount);
        Assert.True(FormPopupUtils.IsPopupOpening(UIManager.Instance.PopupLose));
    }

    [Fact]
    public void A_full_tray_holding_a_pending_triple_goes_on_and_the_next_tap_completes_it_first()
    {
        LaunchOpenBoard(P, Q, R, S);
        TapKinds([P, P, Q, Q, R, R]);
        // The third R also fills the seventh slot, but it completes a triple, so the level must
        // not stop.
        Tap(OpenOfKind(R));
        Assert.Empty(stops);
        Assert.Equal(3, Board.cachedThreeCards.Count);

        // The next tap comes before the third R has landed: the pending moves are completed and matched first.
        Tap(OpenOfKind(S));

        Assert.Equal([R], matches);
        // With the three R gone, S is a new kind and goes to the right end, after both pairs.
        Assert.Equal([P, P, Q, Q, S], TrayKinds());
        Assert.Empty(Board.cachedThreeCards);
        Settle();
        Assert.Empty(stops);
    }

    [Theory]
    [InlineData(false, 7, true)]
    [InlineData(true, 7, false)]
    [InlineData(true, 8, true)]
    public void The_extra_slot_lets_seven_tiles_without_a_triple_wait_and_the_eighth_loses(bool unlocked, int taps, bool lost)
    {
        LaunchOpenBoard(P, Q, R, S, T);
        if (unlocked) Board.OnUnlockSlot();
        // Seven taps give three pairs and one S, eight give four pairs, so no match can free a
        // slot at either length.
        TapKinds(new[] { P, P, Q, Q, R, R, S, S }.Take(taps));

        Assert.Equal(lost, stops.Contains(false));
    }

    [Theory]
    [InlineData(1080, 1920, 0.5f)]
    [InlineData(1080, 2400, 0.4f)]
    [InlineData(1920, 1080, 0.5f)]
    public void Tray_tiles_take_the_table_scale_of_the_screen_and_the_board_and_tray_stay_in_view(int width, int height, float tableScale)
    {
        NewWorld(1, width, height);
        UseLevels(OpenRows(P, Q, R, S));
        Launch(2, Missions());
        foreach (Card card in Board.onBoardCards)
        {
            Vector3 viewport = Camera.main.WorldToViewportPoint(card.transform.position);
            // Viewport coordinates run from 0 to 1 across the screen, so this keeps the tile's
            // position a twentieth of the screen away from the edges.
            Assert.InRange(viewport.x, 0.05f, 0.95f);
            Assert.InRange(viewport.y, 0.05f, 0.95f);
        }
        TapKinds([P, Q]);

        Card landed = Board.onTrayCards[0];
        Assert.Equal(tableScale, landed.transform.lossyScale.x, 3);
        Camera camera = Camera.main;
        foreach (Vector3 slot in new[] { Board.GetSlotPosition(0), Board.GetSlotPosition(CoreManager.SLOT_ROW - 1) })
        {
            Vector3 viewport = camera.WorldToViewportPoint(slot);
            Assert.InRange(viewport.x, 0.02f, 0.98f);
        }
    }
}
