/*
 * Checks the shuffle booster and Board.SwapCard, the exchange of two tiles that can also be called
 * alone. LaunchLayout starts a board from a level layout and a seed; a test then presses the
 * button, advances the clock by ShuffleSeconds and compares the state with what it noted before.
 * The main rules are that the set of places stays the same while tiles trade them, that cover
 * counts match the new arrangement, that chain-locked tiles stay put, and that no key ends up
 * beneath a lock. Timing cases press shuffle while other tiles are still moving.
 */
using Engine;
using static Game.Tests.Puzzle.BoardFixtures;
using static Game.Tests.Puzzle.Boosters.ShuffleFixtures;

namespace Game.Tests.Puzzle.Boosters;

public sealed class ShuffleBoosterTests : BoosterTest
{
    /// <summary>Gathering, five turns and the way back, with a little to spare.</summary>
    private const float ShuffleSeconds = CoreManager.SHUFFLE_PREPARE_DURATION
        + CoreManager.SHUFFLE_TURN_DURATION * CoreManager.SHUFFLE_TURNS + GameConstants.TIME_MOVE_CARD + 0.3f;

    /// <summary>
    /// The seed goes to the new world, so the chain lock test can repeat its checks under several
    /// seeds. The level must be set before LaunchWith starts it, and the default stocks of five
    /// cover three shuffles in a row.
    /// </summary>
    private void LaunchLayout(global::Levels.LevelData level, int seed = 1)
    {
        NewWorld(seed);
        UseLevels(level);
        LaunchWith(2);
    }

    /// <summary>Where the board's tiles lie and at which stacking order, as a sorted list.</summary>
    private List<string> Places() => Board.onBoardCards
        .Select(c => $"{Round(c.transform.position.x)},{Round(c.transform.position.y)}@{c.SortingOrder}")
        .OrderBy(s => s, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Adding 0 turns negative zero into plain zero. Without it, -0.0001 would round to a value
    /// printed as "-0", and two equal places would differ as strings.
    /// </summary>
    private static float Round(float v) => MathF.Round(v, 3) + 0f;

    /// <summary>
    /// Two rectangles of equal size overlap when their centres lie less than one width and one
    /// height apart. The small margin keeps tiles that just touch at an edge from counting. The
    /// size comes from the first tile, so both are taken to have the same scale.
    /// </summary>
    private static bool Overlap(Card a, Card b)
    {
        Vector2 size = Card.FACE_SIZE * a.transform.lossyScale.x;
        Vector3 d = a.transform.position - b.transform.position;
        return MathF.Abs(d.x) < size.x - 1e-3f && MathF.Abs(d.y) < size.y - 1e-3f;
    }

    /// <summary>Each tile's cover count is the number of higher tiles lying over it where it is now.</summary>
    private void AssertCoveringRecounted()
    {
        List<Card> cards = Board.onBoardCards;
        foreach (Card card in cards)
        {
            // The expected count is worked out from positions and stacking orders alone,
            // independent of the board's own bookkeeping.
            int above = cards.Count(o => o != card && o.SortingOrder > card.SortingOrder && Overlap(o, card));
            Assert.True(above == card.coverAmount, $"tile {card.CardId} at {card.transform.position}: covered by {card.coverAmount}, {above} lie over it");
        }
    }

    [Fact]
    public void A_shuffle_gathers_the_tiles_spins_the_board_with_taps_blocked_and_puts_every_tile_on_one_of_the_places()
    {
        LaunchLayout(HiddenThirdP());
        TapKinds([P]);
        // Noted after the tap, because the tapped tile has left its place, which is no longer
        // among those to be filled.
        List<string> places = Places();
        int stock = Record.shuffleAmount;

        Press(ShuffleButton);
        Assert.True(Blocked);
        Assert.Equal(stock - 1, Record.shuffleAmount);
        Assert.Contains("buttonPress use_shuffle game gameplay", screens.calls);

        host.Advance(CoreManager.SHUFFLE_PREPARE_DURATION);
        Vector3 centre = Board.cardHolder.position;
        // Once gathered, the tiles stand at one common distance from the holder's centre, half of
        // SHUFFLE_RADIUS.
        foreach (Card card in Board.onBoardCards)
            Assert.Equal(CoreManager.SHUFFLE_RADIUS / 2f, Vector3.Distance(centre, card.transform.position), 2);

        int tray = Board.onTrayCards.Count;
        // The holder turns during these sixty frames, yet the tiles must stay upright in world
        // space. DeltaAngle folds a full turn, so 359.995 degrees counts as a lean of 0.005.
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            foreach (Card card in Board.onBoardCards)
                Assert.True(MathF.Abs(Mathf.DeltaAngle(0f, card.transform.eulerAngles.z)) < 0.01f,
                    $"tile {card.CardId} leans {card.transform.eulerAngles.z} degrees while the board turns {Board.cardHolder.eulerAngles.z}");
        }
        // Shows that the board really was turned; otherwise the upright check above would prove
        // nothing.
        Assert.NotEqual(0f, Board.cardHolder.localEulerAngles.z);
        // Both inputs must be swallowed by the blocker: a tap that got through would add a tray
        // tile, an undo would take one away.
        Tap(OpenCards().FirstOrDefault() ?? Board.onBoardCards[0]);
        Press(UndoButton);
        Assert.Equal(tray, Board.onTrayCards.Count);

        // The gathering and one second of frames have already passed, so just the rest of the
        // shuffle is left to wait for.
        host.Advance(ShuffleSeconds - CoreManager.SHUFFLE_PREPARE_DURATION - 1f);
        Assert.False(Blocked);
        Assert.Equal(0f, Board.cardHolder.localEulerAngles.z, 3);
        Assert.All(Board.onBoardCards, c => Assert.True(c.boxCollider.enabled && c.IsState(CardState.OnBoard)));
        // The strings carry position and order but no kind, so tiles may have traded places as
        // long as the set of places is the same.
        Assert.Equal(places, Places());
        AssertCoveringRecounted();
        var sounds = Sounds.Events.Where(e => e.Action == "play" && e.Clip.StartsWith("Shuffle")).ToList();
        Assert.Equal([nameof(Sound.ShuffleLoop), nameof(Sound.ShuffleEnd)], sounds.Select(e => e.Clip));
        Assert.True(sounds[0].Loop);
    }

    [Fact]
    public void With_P_P_Q_in_the_tray_the_covered_third_P_is_brought_open()
    {
        LaunchLayout(HiddenThirdP());
        // Single also proves the layout: it throws unless exactly one P is covered.
        Card hidden = Board.onBoardCards.Single(c => c.CardId == P && c.IsCovered);
        TapKinds([P, P, Q]);
        // Taking P, P and Q did not uncover the third P, so if it is open later, the shuffle did
        // it.
        Assert.True(hidden.IsCovered);

        Press(ShuffleButton);
        host.Advance(ShuffleSeconds);

        Assert.False(hidden.IsCovered);
        Assert.Contains(hidden, OpenCards());
        AssertCoveringRecounted();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Chain_locked_tiles_stay_put_and_no_key_goes_under_a_chain_lock(int seed)
    {
        LaunchLayout(KeysAndLock(), seed);
        Card locked = Assert.Single(Board.chainLockCards);
        Vector3 lockPlace = locked.transform.position;
        int lockOrder = locked.SortingOrder;
        List<Card> keys = Board.onBoardCards.Where(c => c.IsKey).ToList();
        Assert.Equal(3, keys.Count);
        Assert.All(keys, k => Assert.False(k.IsUnderChainLock));
        List<string> places = Places();

        // A round starts from the arrangement the last one left, so four seeds with three rounds
        // check twelve shuffles.
        for (int round = 0; round < 3; round++)
        {
            Press(ShuffleButton);
            host.Advance(ShuffleSeconds);

            AssertAt(lockPlace, locked.transform.position, "the chain-locked tile");
            Assert.Equal(lockOrder, locked.SortingOrder);
            Assert.All(keys, k => Assert.False(k.IsUnderChainLock, $"a key went under the lock in round {round}"));
            // Looked up anew after the shuffle, because another tile may now lie there. The mark
            // belongs to the place: whichever tile lies beneath the lock must carry it.
            Card under = Assert.Single(Board.onBoardCards, c => c != locked && Overlap(c, locked) && c.SortingOrder < lockOrder);
            Assert.True(under.IsUnderChainLock);
            Assert.Equal(places, Places());
            AssertCoveringRecounted();
        }
        // The same message that SwapCard logs when it refuses a chain-locked tile.
        Assert.Contains("Shouldn't shuffle chain lock", Logged());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tile_under_a_chain_lock_through_a_tile_between_is_marked_and_no_key_goes_there(bool deepestFirst)
    {
        LaunchLayout(LockOverATileOverAnother(deepestFirst));
        Card locked = Assert.Single(Board.chainLockCards);
        Card between = Board.onBoardCards.Single(c => c.CardId == P && Overlap(c, locked));
        Card deepest = Board.onBoardCards.Single(c => c.CardId == Q && Overlap(c, between) && c.SortingOrder < between.SortingOrder);
        // The deepest tile does not touch the locked one, so its mark can come only through the
        // tile between them.
        Assert.False(Overlap(deepest, locked));
        Assert.True(between.IsUnderChainLock && deepest.IsUnderChainLock);
        List<Card> keys = Board.onBoardCards.Where(c => c.IsKey).ToList();
        Assert.All(keys, k => Assert.False(k.IsUnderChainLock));

        // A direct swap of a key into the deepest place must be refused, just as for the place
        // right beneath the lock.
        Board.SwapCard(keys[0], deepest);
        Assert.Contains("Shouldn't put key under lock", Logged());

        for (int round = 0; round < 3; round++)
        {
            Press(ShuffleButton);
            host.Advance(ShuffleSeconds);
            Assert.All(keys, k => Assert.False(k.IsUnderChainLock, $"a key went under the lock in round {round}"));
            // Two places lie beneath the lock, one direct and one through the tile between, so two
            // tiles must be marked whatever the shuffle put there.
            Assert.Equal(2, Board.onBoardCards.Count(c => c.IsUnderChainLock));
        }
    }

    /// <summary>
    /// Says where the first and the second tile passed to SwapCard lie, on the board or in the
    /// remove area; both mixed orders are tried.
    /// </summary>
    public enum Pair { BoardAndRemoved, RemovedAndBoard, RemovedAndRemoved, BoardAndBoard }

    [Theory]
    [InlineData(Pair.BoardAndRemoved)]
    [InlineData(Pair.RemovedAndBoard)]
    [InlineData(Pair.RemovedAndRemoved)]
    [InlineData(Pair.BoardAndBoard)]
    public void Swapping_two_tiles_exchanges_their_places_and_keeps_what_belongs_to_the_tile(Pair pair)
    {
        LaunchLayout(HiddenThirdP());
        TapKinds([P, P, Q]);
        // Puts P, P, Q aside, which leaves the covered P as the one P outside the remove area.
        // Index 0 there is then a P and index 2 the Q.
        Press(RemoveButton);
        Settle();
        Card covered = Board.onBoardCards.Single(c => c.CardId == P && !Board.removeCards.Contains(c));
        Card open = OpenOfKind(R);
        (Card a, Card b) = pair switch
        {
            Pair.BoardAndRemoved => (covered, Board.removeCards[2]),
            Pair.RemovedAndBoard => (Board.removeCards[0], covered),
            Pair.RemovedAndRemoved => (Board.removeCards[0], Board.removeCards[2]),
            _ => (covered, open),
        };
        // ToArray reads the values now. Left as a lazy query, it would be evaluated after the swap
        // and compare the tiles with themselves.
        var before = new[] { a, b }.Select(c => (c.SortingOrder, c.state, c.activeState, c.ActivePosition, c.CloneAmount,
            kind: c.CardId, c.coverAmount, c.parent, removeAt: Board.GetRemoveIndex(c))).ToArray();

        Board.SwapCard(a, b);

        for (int i = 0; i < 2; i++)
        {
            Card now = i == 0 ? a : b;
            var mine = before[i];
            // 1 - i picks the other tile of the two: what belongs to a place must come from there,
            // what belongs to the tile from its own entry.
            var theirs = before[1 - i];
            Assert.Equal(theirs.SortingOrder, now.SortingOrder);
            // The sprite's order follows from the stacking order in steps of six: order 1 gives 1,
            // order 2 gives 7, order 3 gives 13.
            Assert.Equal(6 * theirs.SortingOrder - 5, now.cardSpriteRenderer.sortingOrder);
            Assert.Equal(theirs.state, now.state);
            Assert.Equal(theirs.activeState, now.activeState);
            Assert.Equal(theirs.ActivePosition, now.ActivePosition);
            Assert.Equal(theirs.CloneAmount, now.CloneAmount);
            Assert.Equal(theirs.removeAt, Board.GetRemoveIndex(now));
            Assert.Equal(mine.kind, now.CardId);
            // The swap alone leaves the cover count with the tile; the counts fit the new places
            // again after a whole shuffle, as AssertCoveringRecounted checks elsewhere.
            Assert.Equal(mine.coverAmount, now.coverAmount);
            Assert.Same(mine.parent, now.parent);
        }
        // Guards against a swap that writes one tile into two entries of the remove list and loses
        // the other.
        Assert.Equal(3, Board.removeCards.Distinct().Count());
    }

    /// <summary>
    /// The two reasons for refusing a swap, each tried with the tiles in both orders, so a check of
    /// just the first argument would fail here.
    /// </summary>
    public enum Refusal { KeyOverLockedPlace, LockedPlaceOverKey, ChainLockFirst, ChainLockSecond }

    [Theory]
    [InlineData(Refusal.KeyOverLockedPlace, "Shouldn't put key under lock")]
    [InlineData(Refusal.LockedPlaceOverKey, "Shouldn't put key under lock")]
    [InlineData(Refusal.ChainLockFirst, "Shouldn't shuffle chain lock")]
    [InlineData(Refusal.ChainLockSecond, "Shouldn't shuffle chain lock")]
    public void A_refused_swap_is_logged_and_changes_nothing(Refusal refusal, string message)
    {
        LaunchLayout(KeysAndLock());
        Card key = Board.onBoardCards.First(c => c.IsKey);
        Card underLock = Board.onBoardCards.Single(c => c.IsUnderChainLock);
        Card locked = Board.chainLockCards[0];
        // An S tile without a chain lock, so the locked partner is the reason for the refusal.
        Card other = Board.onBoardCards.First(c => c.CardId == S && !c.IsChainLock);
        (Card a, Card b) = refusal switch
        {
            Refusal.KeyOverLockedPlace => (key, underLock),
            Refusal.LockedPlaceOverKey => (underLock, key),
            Refusal.ChainLockFirst => (locked, other),
            _ => (other, locked),
        };
        (int, int) orders = (a.SortingOrder, b.SortingOrder);
        (Vector3, Vector3) places = (a.ActivePosition, b.ActivePosition);

        Board.SwapCard(a, b);

        Assert.Contains(message, Logged());
        Assert.Equal(orders, (a.SortingOrder, b.SortingOrder));
        Assert.Equal(places, (a.ActivePosition, b.ActivePosition));
        // The marks must stay as well: a swap undone halfway could leave the key flagged as lying
        // beneath the lock.
        Assert.True(underLock.IsUnderChainLock);
        Assert.False(key.IsUnderChainLock);
    }

    [Fact]
    public void A_shuffle_right_after_a_remove_shuffles_the_put_aside_tiles_from_their_places_in_the_row()
    {
        LaunchOpenBoard([P, Q, R, S, T]);
        TapKinds([P, Q, R]);
        Press(RemoveButton);
        // Pressed without a Settle in between, so the shuffle starts before the three tiles have
        // had time to rest in the row. They must still end at their row places.
        Press(ShuffleButton);
        host.Advance(ShuffleSeconds);

        Assert.False(Blocked);
        Assert.Equal(3, Board.removeCards.Count);
        AssertRemoveAreaAtRest();
        AssertCoveringRecounted();
    }

    [Fact]
    public void A_shuffle_pressed_while_the_last_triple_flies_still_lifts_the_blocker_for_the_win()
    {
        LaunchOpenBoard([P, Q]);
        TapKinds([P, P, P, Q, Q]);
        // The P triple is done and two Q have landed; the last Q is tapped without settling, so it
        // is still in flight when shuffle is pressed.
        Tap(OpenOfKind(Q));
        Press(ShuffleButton);
        // A tile leaves the board list when it is tapped, not when it lands, so the shuffle is
        // pressed with nothing left on the board.
        Assert.Empty(Board.onBoardCards);

        host.Advance(ShuffleSeconds);

        Assert.Equal([true], stops);
        // A blocker left up after the shuffle would keep the player from answering the win.
        Assert.False(Blocked, "the win cannot be answered: the screen stays blocked");
    }
}
