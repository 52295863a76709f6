/*
 * Checks the remove booster, which moves up to three of the leftmost tray tiles to a waiting area
 * from which they can be picked again. Tests fill the tray by taps, press the button, let the
 * tiles settle, and then compare the kinds in the area and the tray, the resting places, the stock
 * and the sounds. Refused presses, a tile caught in flight, and a win that has to wait for the
 * area to empty are covered too.
 */
using Engine;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle.Boosters;

public sealed class RemoveBoosterTests : BoosterTest
{
    private static readonly int[] Kinds = [P, Q, R, S, T, U];

    /// <summary>
    /// In the second row P, P, Q, R loses its first three tiles and R slides to slot 0. In the
    /// third row S, T, U enter in front of P, Q, R, so the newest group heads the list.
    /// </summary>
    [Theory]
    [InlineData(new[] { P, Q }, new int[0], new[] { P, Q }, new int[0], "two tray tiles: both go, in tray order")]
    [InlineData(new[] { P, P, Q, R }, new int[0], new[] { P, P, Q }, new[] { R }, "the three leftmost go, the rest close up")]
    [InlineData(new[] { P, Q, R }, new[] { S, T, U }, new[] { S, T, U, P, Q, R }, new int[0], "a second three stand left of the first")]
    public void Remove_puts_the_leftmost_tray_tiles_at_the_front_of_the_remove_area(int[] first, int[] second, int[] area, int[] tray, string because)
    {
        LaunchOpenBoard(Kinds, Stocks(remove: 2));
        TapKinds(first);
        Press(RemoveButton);
        if (second.Length > 0)
        {
            // The first group has to rest in the area before the next tiles are tapped.
            Settle();
            TapKinds(second);
            Press(RemoveButton);
        }
        Settle();

        Assert.True(area.SequenceEqual(RemoveKinds()), $"{because}: remove area holds {string.Join(",", RemoveKinds())}");
        Assert.True(tray.SequenceEqual(TrayKinds()), $"{because}: tray holds {string.Join(",", TrayKinds())}");
        for (int i = 0; i < Board.onTrayCards.Count; i++) AssertAt(Board.GetSlotPosition(i), Board.onTrayCards[i].transform.position);
        AssertRemoveAreaAtRest();
        // The stock starts at 2, so one press leaves 1 and two presses leave 0.
        Assert.Equal(second.Length > 0 ? 0 : 1, Record.removeAmount);
        Assert.Equal(second.Length > 0 ? 2 : 1, Sounds.Played.Count(s => s == nameof(Sound.Remove)));
        Assert.Contains("buttonPress use_remove game gameplay", screens.calls);
    }

    [Theory]
    [InlineData(false, RemoveButtonController.TRAY_IS_EMPTY, "an empty tray")]
    [InlineData(true, RemoveButtonController.NOT_ENOUGH_SPACE, "four tiles waiting and two in the tray")]
    public void A_refused_remove_changes_nothing_spends_nothing_and_shows_why(bool fillArea, string warning, string what)
    {
        LaunchOpenBoard(Kinds, Stocks(remove: 5));
        if (fillArea)
        {
            // Three tiles and then one make four waiting, and T and U stay in the tray. The next
            // press is refused, although the area holds six tiles in the test above.
            TapKinds([P, Q, R]);
            Press(RemoveButton);
            Settle();
            TapKinds([S]);
            Press(RemoveButton);
            Settle();
            TapKinds([T, U]);
        }
        // Read after the setup, which has already spent two: 5 with the empty tray, 3 with the
        // filled area.
        int stock = Record.removeAmount;
        List<int> area = RemoveKinds(), tray = TrayKinds();

        Press(RemoveButton);

        Assert.True(area.SequenceEqual(RemoveKinds()) && tray.SequenceEqual(TrayKinds()), $"{what}: the tiles moved");
        Assert.Equal(stock, Record.removeAmount);
        Label label = RemoveButton.warningTmp;
        Assert.True(label.gameObject.activeInHierarchy, $"{what}: no warning");
        Assert.Equal(Localization.Get(warning), label.text);

        // The warning rises first and fades afterwards, so it must still be opaque at the end of
        // the rise. The extra 0.05 seconds lets the fade finish and the label be switched off.
        host.Advance(RemoveButtonController.WARNING_RISE_SECONDS);
        Assert.Equal(RemoveButtonController.WARNING_END_Y, RemoveButton.warningTf.localPosition.y, 1);
        Assert.Equal(1f, label.color.a, 2);
        host.Advance(RemoveButtonController.WARNING_FADE_SECONDS + 0.05f);
        Assert.False(label.gameObject.activeInHierarchy, $"{what}: the warning stayed");
    }

    [Fact]
    public void A_tile_put_aside_while_still_flying_to_the_tray_rests_in_the_remove_area_and_can_be_picked_again()
    {
        LaunchOpenBoard(Kinds, Stocks(remove: 1));
        TapKinds([P, Q]);
        Card flying = OpenOfKind(R);
        // No Settle here: R must still be on its way to the tray when remove is pressed.
        Tap(flying);

        Press(RemoveButton);
        Settle();

        Assert.Equal([P, Q, R], RemoveKinds());
        Assert.Empty(Board.onTrayCards);
        AssertRemoveAreaAtRest();

        Tap(flying);
        Settle();
        Assert.Equal([R], TrayKinds());
        Assert.Equal([P, Q], RemoveKinds());
        // Resting places depend on how many tiles wait, so P and Q must now stand where a row of
        // two stands.
        AssertRemoveAreaAtRest();
    }

    [Fact]
    public void Tiles_picked_back_from_the_remove_area_play_on_and_the_level_is_won_only_when_it_is_empty()
    {
        LaunchOpenBoard([P, Q], Stocks(remove: 1));
        TapKinds([P, P, Q]);
        Press(RemoveButton);
        Settle();
        // The tray now holds one P and two Q, one short of a triple for Q and two short for P.
        TapKinds([P, Q, Q]);
        Settle();
        // Tiles in the remove area stay on the board list too, so they are left out to see that
        // the rest of the board is empty.
        Assert.Empty(Board.onBoardCards.Except(Board.removeCards));
        Assert.Empty(stops);

        // The board is empty but three tiles wait in the remove area; picking them back finishes both triples.
        foreach (int kind in new[] { P, P, Q })
        {
            Tap(Board.removeCards.First(c => c.CardId == kind));
            Settle();
            AssertRemoveAreaAtRest();
        }
        Settle();
        Assert.Equal([true], stops);
    }
}
