/*
 * Plays small boards by tapping blocks in the live scene, then reads the result from the queue,
 * the block list, the walkable map and the popups. Boards from Level are five wide and start at
 * grid x 2, with the last row given being the exit row, y 0. Launch replaces the whole host, so a
 * board, block or manager fetched before a second Launch belongs to a disposed world.
 */
using Engine;

namespace Game.Tests.Minigames.BlockJam;

/// <summary>Taps, the queue, pipes and crates in the real scene.</summary>
public class BlockJamPlayTests : BlockJamTest
{
    [Fact]
    public void BlocksJoinTheirKindInTheQueueAndATripleIsCollected()
    {
        Launch(Tutorial + Level("Queue", "a...b a.b.a"), 1);
        TapAt(2, 0);
        TapAt(4, 0);
        TapAt(6, 0);
        Settle();
        // The kinds arrive as a, b, a; the second 'a' is put behind the first instead of at the
        // end.
        Assert.Equal("aab", QueueKinds());
        Assert.True(BlockAt(2, 1).IsMoveable);

        TapAt(2, 1);
        Settle();
        Assert.Equal("b", QueueKinds());
        // Five blocks minus the triple leaves the 'b' in the queue and the one on (6, 1).
        Assert.Equal(2, Manager.BlockList.Count);
        Assert.Empty(Controller.HistoryMove);
    }

    [Fact]
    public void AFullQueueLosesOnlyWithoutATriple()
    {
        Launch(Tutorial + "level 1 \"Full\"\nwidth 7\n.......\nbcdeaaa\nend\n", 1);
        foreach (int x in new[] { 1, 2, 3, 4, 5, 6 }) TapAt(x, 0);
        Settle();
        // The queue holds bcdeaa; this 'a' fills the seventh place but also completes a triple, so
        // the game goes on with bcde.
        TapAt(7, 0);
        Settle();
        Assert.Null(UIManager.Instance.PopupLoseBlockjam);
        Assert.Equal("bcde", QueueKinds());

        Launch(Tutorial + "level 1 \"Full\"\nwidth 7\n.......\nabcdefg\nend\n", 1);
        foreach (int x in new[] { 1, 2, 3, 4, 5, 6 }) TapAt(x, 0);
        Settle();
        Assert.Null(UIManager.Instance.PopupLoseBlockjam);
        TapAt(7, 0);
        Settle();
        Assert.True(UIManager.Instance.PopupLoseBlockjam.IsShowing);
        Assert.True(Manager.IsState(GameState.End));
        Assert.True(InputHandler.Instance.IsBlock);
        Assert.Equal(1, Record.minigame_catjam_levelIndex);
    }

    [Fact]
    public void ABlockThatCannotLeaveIsDimmedAndIgnoresTaps()
    {
        Launch(Tutorial + Level("Stuck", "##### #a.b# ##c##"), 1);
        // The 'a' can step right to (4, 1), but 'c' on (4, 0) closes the only way down.
        Block stuck = BlockAt(3, 1);
        Assert.False(stuck.IsMoveable);
        Assert.Equal(0.7f, stuck.tf.localScale.x, 3);
        Tap(stuck);
        Settle();
        Assert.True(stuck.IsOnGround);
        Assert.Equal("", QueueKinds());
    }

    [Fact]
    public void ABlockOnTheExitRowCanLeaveEvenWithItsNeighboursTaken()
    {
        Launch(Tutorial + Level("Exit", "..... ..c.. .aba."), 1);
        Block hemmedIn = BlockAt(4, 0);
        Assert.True(hemmedIn.IsMoveable);
        // A block already on row 0 needs no step, so its path is just its own cell.
        Assert.Equal([new Vector2Int(4, 0)], hemmedIn.path);
        Tap(hemmedIn);
        Settle();
        Assert.Equal("b", QueueKinds());
    }

    [Fact]
    public void AmongEquallyShortWaysTheExitWithTheSmallestXIsTaken()
    {
        Launch(Tutorial + Level("Fork", "..a.. ..#.. ....."), 1);
        Vector2Int[] path = BlockAt(4, 2).path;
        // With (4, 1) walled, the ways down through x 3 and x 5 both take four cells, and the exit
        // at x 3 wins.
        Assert.Equal(new Vector2Int(3, 0), path[^1]);
        Assert.Equal(4, path.Length);
    }

    [Fact]
    public void FreeingThePipesCellPushesABlockAndFreeingACratesNeighbourOpensIt()
    {
        Launch(Tutorial + Level("Pipe", "..D.. .?a.. ..b..", "2"), 1);
        BlockSpawner pipe = Manager.BlockSpawnerCoord[new Vector2Int(4, 2)];
        TapAt(4, 0);
        Settle();
        // Freeing (4, 0) touches neither the pipe's cell (4, 1) nor a neighbour of the crate on
        // (3, 1), so both stay as they were.
        Assert.Equal(2, pipe.BlockCount);
        Assert.True(Manager.BlockMysteryCoord.ContainsKey(new Vector2Int(3, 1)));

        TapAt(4, 1);
        Settle();
        Assert.Equal(1, pipe.BlockCount);
        Assert.Equal("1", pipe.blockLeftText.text);
        Assert.True(BlockAt(4, 1), "the pipe pushed a block into the freed cell");
        Assert.False(Manager.WalkableMap[4, 1]);
        Assert.False(Manager.BlockMysteryCoord.ContainsKey(new Vector2Int(3, 1)));
        Assert.True(BlockAt(3, 1), "the crate broke open into a block");
        Assert.Empty(Controller.HistoryMove);
    }

    [Fact]
    public void APipeWithNoBlocksLeftDoesNothing()
    {
        Launch(Tutorial + Level("Empty pipe", "..D.. ..a.. .....", "1"), 1);
        TapAt(4, 1);
        Settle();
        Block pushed = BlockAt(4, 1);
        Assert.True(pushed);
        Tap(pushed);
        Settle();
        // The pipe's single block was pushed out by the first walk, so this second one leaves the
        // cell empty.
        Assert.Null(BlockAt(4, 1));
        Assert.Equal(0, Manager.BlockSpawnerCoord[new Vector2Int(4, 2)].BlockCount);
    }
}
