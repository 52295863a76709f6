using System.Collections.Generic;
using Engine;

/// <summary>The side area where the Remove booster parks blocks; a tap sends a parked block back into the queue.</summary>
public sealed class RemoveQueue : Behaviour
{
    public readonly List<Block> blockList = new();
    public Transform[] blockSlots = Array.Empty<Transform>();

    public void AddBlockToList(Block block)
    {
        blockList.Add(block);
        block.SetEnabledCollider(true);
        block.HadBeenOnRemoveQueue = false;
    }

    public void RemoveBlockFromList(Block block)
    {
        blockList.Remove(block);
        block.SetEnabledCollider(false);
        block.HadBeenOnRemoveQueue = true;
    }

    public void ClearQueue() => blockList.Clear();

    /// <summary>Block k goes to side slot k; more blocks than slots share the last one.</summary>
    public void SetupBlockPosition()
    {
        if (blockSlots.Length == 0) return;
        for (int i = 0; i < blockList.Count; i++) blockList[i].SetupPositionInQueue(blockSlots[Math.Min(i, blockSlots.Length - 1)].position);
    }
}
