/*
 * Tries undo, remove and shuffle on a live block jam board that each test launches through the
 * base class. The first four tests call the controller directly or tap blocks; the last goes
 * through the form's buttons, where counts, ad offers and error messages come in.
 * Controller.HistoryMove links the steps: a walk adds a block to it, an undo takes one off and a
 * match empties it. Taps only start a walk, so Settle has to run before the queue or the history
 * is read.
 */
using Engine;

namespace Game.Tests.Minigames.BlockJam;

/// <summary>Undo, Remove and Shuffle in the real scene.</summary>
public class BlockJamBoosterTests : BlockJamTest
{
    /// <summary>
    /// Rows are given top first and the seven columns start at grid x 1, so the lower row fills (1,
    /// 0) to (7, 0) and 'a' stands on (1, 0). Letter 'a' is Cat2, 'b' is Cat3 and 'c' is Cat4.
    /// </summary>
    private const string Row = "level 1 \"Row\"\nwidth 7\n.......\n.abc.b.\nabcdefa\nend\n";

    [Fact]
    public void UndoSendsTheLastWalkBackToItsCell()
    {
        Launch(Tutorial + Row, 1);
        TapAt(1, 0);
        TapAt(2, 0);
        Settle();
        Block walked = Queue.BlockList.First(b => b.BlockType == BlockType.Cat3);
        Controller.UndoMove();
        Settle(1f);
        Assert.Equal("a", QueueKinds());
        Assert.True(walked.IsOnGround);
        Assert.Equal(new Vector2Int(2, 0), walked.GetCoordination());
        Assert.Equal(AStarPathFinding.CoordinationToWorldPos(new Vector2Int(2, 0)), walked.tf.position);
        // The returned block occupies its cell again, so other blocks can't path through it.
        Assert.False(Manager.WalkableMap[2, 0]);
        // Two walks were made and one taken back, so the entry of the 'a' block stays.
        Assert.Single(Controller.HistoryMove);
    }

    [Fact]
    public void RemoveParksTheFirstThreeAndATapBringsOneBackWhichUndoReturnsToTheSideArea()
    {
        Launch(Tutorial + Row, 1);
        TapAt(1, 0);
        TapAt(2, 0);
        TapAt(3, 0);
        TapAt(4, 0);
        Settle();
        Assert.Equal("abcd", QueueKinds());
        Controller.Remove_3_Block();
        Settle(1.5f);
        Assert.Equal("d", QueueKinds());
        Assert.Equal([BlockType.Cat2, BlockType.Cat3, BlockType.Cat4], Side.blockList.Select(b => b.BlockType));
        // Parking doesn't touch the history: all four walks are still listed although three blocks
        // have left the queue.
        Assert.Equal(4, Controller.HistoryMove.Count);

        Block parked = Side.blockList[1];
        Tap(parked);
        Settle();
        Assert.Equal("db", QueueKinds());
        Assert.True(parked.HadBeenOnRemoveQueue);

        // The newest walk is the block now in the queue's first place; take back the one that came from the side area.
        Controller.HistoryMove.Remove(parked);
        // Undo works on the last entry, so removing the block and adding it again makes this walk
        // the next to be undone.
        Controller.HistoryMove.Add(parked);
        Controller.UndoMove();
        Settle(1.5f);
        Assert.Equal("d", QueueKinds());
        Assert.Contains(parked, Side.blockList);
        Assert.False(parked.HadBeenOnRemoveQueue);
        Assert.True(parked.boxCol.enabled);
    }

    [Fact]
    public void AMatchOrAPipePushEmptiesTheHistory()
    {
        Launch(Tutorial + "level 1 \"M\"\nwidth 5\n.....\na.a.a\nend\n" + "level 2 \"N\"\nwidth 5\n.....\na.a.a\nend\n", 1);
        TapAt(2, 0);
        TapAt(4, 0);
        Settle();
        Assert.Equal(2, Controller.HistoryMove.Count);
        TapAt(6, 0);
        // At 0.3 s the third block is in the history but its triple is not yet collected; the
        // match, and the clearing with it, comes within the next 0.6 s.
        Settle(0.3f);
        Assert.Equal(3, Controller.HistoryMove.Count);
        Settle(0.6f);
        Assert.Empty(Controller.HistoryMove);
    }

    [Fact]
    public void ShuffleMovesEveryGroundBlockOntoAnotherBlocksCell()
    {
        Launch(Tutorial + Row, 1);
        TapAt(1, 0);
        Settle();
        var before = Manager.BlockList.Where(b => b.IsOnGround).ToDictionary(b => b, b => b.GetCoordination());
        // The test blocks input itself before starting the coroutine, and the coroutine releases
        // it when the shuffle ends.
        InputHandler.Instance.SetActiveBlock(true);
        Controller.StartCoroutine(Controller.SuffleBlock());
        Settle(0.5f);
        Assert.True(InputHandler.Instance.IsBlock);
        Settle(1.5f);
        Assert.False(InputHandler.Instance.IsBlock);

        var after = before.Keys.ToDictionary(b => b, b => b.GetCoordination());
        // y stays below 10, so x * 10 + y is unique per cell, (3, 1) giving 31. Equal sorted lists
        // mean the blocks traded cells among themselves and none was doubled or lost.
        Assert.Equal(before.Values.OrderBy(c => c.x * 10 + c.y), after.Values.OrderBy(c => c.x * 10 + c.y));
        Assert.Contains(after, kv => kv.Value != before[kv.Key]);
        foreach ((Block block, Vector2Int cell) in after)
        {
            Vector3 ground = AStarPathFinding.CoordinationToWorldPos(cell);
            Assert.Equal((ground.x, ground.z), (block.tf.position.x, block.tf.position.z));
            Assert.False(Manager.WalkableMap[cell.x, cell.y]);
        }
        Assert.Equal("a", QueueKinds());
    }

    [Fact]
    public void TheScreensBoostersOfferAnAdWhenNoneIsInHandAndRefuseWhatCannotBeDone()
    {
        Launch(Tutorial + Row, 1);
        FormBlockJam_Minigame form = UIManager.Instance.FormMinigameBlockJam;
        form.ButtonUndo();
        Assert.True(UIManager.Instance.PopupUndoOffer.IsShowing);
        UIManager.Instance.PopupUndoOffer.ButtonClose();
        Settle(1f);

        form.GetUndo();
        form.GetRemove();
        Assert.True(form.undo1_obj.ActiveSelf);
        // Nothing has walked yet, so both boosters are refused with a message and keep their count
        // of 1.
        form.ButtonUndo();
        form.ButtonRemove();
        Assert.True(form.undoErrorLog.group.alpha > 0f);
        Assert.True(form.removeErrorLog.group.alpha > 0f);
        Assert.Equal(1, form.undoCount);
        Assert.Equal(1, form.removeCount);

        TapAt(1, 0);
        Settle();
        InputHandler.Instance.SetActiveBlock(true);
        // While input is blocked the press is ignored and costs nothing; the same press after the
        // release uses up the undo.
        form.ButtonUndo();
        Assert.Equal(1, form.undoCount);
        InputHandler.Instance.SetActiveBlock(false);
        form.ButtonUndo();
        Settle(1f);
        Assert.Equal(0, form.undoCount);
        Assert.False(form.btnUndo.interactable);
        Assert.Equal("", QueueKinds());
    }
}
