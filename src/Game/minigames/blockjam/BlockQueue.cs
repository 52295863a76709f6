using System.Collections;
using System.Collections.Generic;
using Engine;

/// <summary>
/// The row of slots at the bottom. A newcomer goes right after the last block of its kind, so kinds stay together;
/// three of a kind together are collected; a full queue without a triple loses the level.
/// </summary>
public sealed class BlockQueue : Behaviour
{
    public const float SettleSeconds = 0.4f;
    private static readonly Func<Block, BlockType> KindOf = b => b.BlockType;

    public readonly List<Block> blockQueue = new();
    public Transform[] blockSlots = Array.Empty<Transform>();

    public List<Block> BlockList => blockQueue;

    public IEnumerator AddBlockToQueue(Block block)
    {
        int index = QueueRules.InsertIndex(blockQueue, block.BlockType, KindOf);
        blockQueue.Insert(index, block);
        SetupQueuePosition(index == blockQueue.Count - 1 ? 0 : index);
        yield return new WaitForSeconds(SettleSeconds);
        if (blockQueue.Count >= blockSlots.Length && !CheckCollectable() && BlockJam_MinigameManager.Instance.IsState(GameState.Playing))
            UIManager.Instance.OpenPopupLoseBlockjam();
        if (CheckCollectable(block)) StartCoroutine(CollectBlock(block));
    }

    public void RemoveBlockFromQueue(Block block) => blockQueue.Remove(block);

    public void ClearQueue() => blockQueue.Clear();

    /// <summary>Sends every block from <paramref name="index"/> on to its slot.</summary>
    public void SetupQueuePosition(int index)
    {
        int end = Math.Min(blockQueue.Count, blockSlots.Length);
        for (int i = Math.Max(0, index); i < end; i++) blockQueue[i].SetupPositionInQueue(blockSlots[i].position);
    }

    public bool CheckCollectable(Block block) => QueueRules.CheckCollectable(blockQueue, blockQueue.IndexOf(block), KindOf);

    public bool CheckCollectable() => QueueRules.CanTakeMore(blockQueue, blockSlots.Length, KindOf);

    public bool QueueIsFull() => blockQueue.Count == blockSlots.Length;

    /// <summary>Collects the triple ending at <paramref name="fromBlock"/>; the rest closes up, then the level may end.</summary>
    public IEnumerator CollectBlock(Block fromBlock)
    {
        int last = blockQueue.IndexOf(fromBlock);
        int first = last - 2;
        if (first < 0 || blockQueue[first].BlockType != fromBlock.BlockType || blockQueue[first + 1].BlockType != fromBlock.BlockType) yield break;
        BlockJam_LevelController controller = BlockJam_LevelController.Instance;
        if (controller.CurrentLevelIndex == 0 && UIManager.Instance.FormMinigameBlockJam) UIManager.Instance.FormMinigameBlockJam.NextTutorial_1();
        for (int i = 0; i < 3; i++)
        {
            Block matched = blockQueue[first];
            blockQueue.RemoveAt(first);
            matched.StartCoroutine(matched.Disable());
        }
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(Sound.MatchThree);
        yield return new WaitForSeconds(0.2f);
        SetupQueuePosition(first);
        controller.ClearHistory();
        yield return new WaitForSeconds(0.2f);
        controller.CheckLevelEnd();
    }
}
