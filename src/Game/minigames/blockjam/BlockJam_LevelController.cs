using System.Collections;
using System.Collections.Generic;
using Engine;
using Tamber.Singleton;
using Tamber.Utilities;

/// <summary>
/// The block jam's level sequence and boosters. Level 0 is the tutorial; after it every visit plays a pair, an odd
/// level and the even one after it, and winning the even one opens the win popup. Keeps the undo history (emptied
/// by every match and every pipe push) and carries out Undo, Remove and Shuffle.
/// </summary>
public sealed class BlockJam_LevelController : SingletonMB<BlockJam_LevelController>
{
    public const float ShuffleSeconds = 1.4f;

    public readonly List<Block> HistoryMove = new();
    public BlockQueue blockQueue;
    public RemoveQueue removeQueue;
    /// <summary>The board's particles: a won level bursts its shower.</summary>
    public BlockJamEffects effects;
    /// <summary>The level templates; index 0 is the tutorial.</summary>
    public Template<Blockjam_Level>[] levelList = Array.Empty<Template<Blockjam_Level>>();
    public Transform levelParent;
    private int curLevelIndex;
    private Blockjam_Level currentLevel;
    private bool levelEnding;

    public int CurrentLevelIndex => curLevelIndex;
    public Blockjam_Level CurrentLevel => currentLevel;

    private static GameData Record => DataManager.Instance.gameData;

    protected override void Start()
    {
        int i = Record.minigame_catjam_levelIndex;
        if (i < 0)
        {
            i = 0;
            Record.minigame_catjam_levelIndex = 0;
            DataManager.Instance.MarkDirty();
        }
        if (i != 0 && i % 2 == 0)
        {
            Record.minigame_catjam_levelIndex--;
            DataManager.Instance.MarkDirty();
            i--;
        }
        LoadLevel(TemplateIndexOf(i));
    }

    /// <summary>The template a saved index plays: itself while templates last, then index mod 10 (10 in place of 0).</summary>
    public int TemplateIndexOf(int savedIndex)
    {
        if (savedIndex < levelList.Length) return Math.Max(0, savedIndex);
        int i = savedIndex % 10;
        return i == 0 ? 10 : i;
    }

    public void LoadLevel(int levelIndex)
    {
        if (levelList.Length == 0) return;
        levelIndex = Math.Clamp(levelIndex, 0, levelList.Length - 1);
        BlockJam_MinigameManager manager = BlockJam_MinigameManager.Instance;
        manager.ClearBlockList();
        if (currentLevel)
        {
            EngineObject.Destroy(currentLevel.gameObject);
            blockQueue.ClearQueue();
            removeQueue.ClearQueue();
        }
        HistoryMove.Clear();
        levelEnding = false;
        manager.ChangeState(GameState.Playing);
        currentLevel = EngineObject.Instantiate(levelList[levelIndex], levelParent);
        curLevelIndex = levelIndex;
        if (InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(false);
        ScheduleUtils.DelayTask(this, 0.2f, manager.StartLevel);
        if (UIManager.Instance.FormMinigameBlockJam) UIManager.Instance.FormMinigameBlockJam.UpdateLevel(Record.minigame_catjam_levelIndex);
    }

    public void NextLevel() => LoadLevel(TemplateIndexOf(Record.minigame_catjam_levelIndex));

    /// <summary>Plays the pair's first level again.</summary>
    public void ReplayLevel()
    {
        if (curLevelIndex % 2 == 0 && curLevelIndex > 0) curLevelIndex--;
        LoadLevel(curLevelIndex);
    }

    public void AddToHistory(Block block) => HistoryMove.Add(block);

    public void RemoveFromHistory(Block block) => HistoryMove.Remove(block);

    public void ClearHistory() => HistoryMove.Clear();

    /// <summary>Takes back the newest walk.</summary>
    public void UndoMove()
    {
        if (HistoryMove.Count == 0) return;
        Block block = HistoryMove[^1];
        HistoryMove.RemoveAt(HistoryMove.Count - 1);
        if (block) block.StartCoroutine(block.UndoMove());
    }

    /// <summary>Every block on the ground moves to the next one's cell (the last to the first's); input is blocked
    /// by the caller and released here when they have landed.</summary>
    public IEnumerator SuffleBlock()
    {
        var ground = new List<Block>();
        foreach (Block block in BlockJam_MinigameManager.Instance.BlockList)
            if (block && block.IsOnGround) ground.Add(block);
        var cells = new Vector2Int[ground.Count];
        for (int i = 0; i < ground.Count; i++) cells[i] = ground[i].GetCoordination();
        for (int i = 0; i < ground.Count; i++) ground[i].StartCoroutine(ground[i].Suffle(cells[(i + 1) % ground.Count]));
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(Sound.ShuffleLoop, ShuffleSeconds);
        yield return new WaitForSeconds(ShuffleSeconds);
        BlockJam_MinigameManager.Instance.GetMovablePath();
        if (InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(false);
    }

    /// <summary>The first three queued blocks go to the side area; the queue closes up.</summary>
    public void Remove_3_Block()
    {
        if (blockQueue.BlockList.Count < 3) return;
        for (int i = 0; i < 3; i++)
        {
            Block block = blockQueue.BlockList[0];
            blockQueue.RemoveBlockFromQueue(block);
            removeQueue.AddBlockToList(block);
        }
        removeQueue.SetupBlockPosition();
        blockQueue.SetupQueuePosition(0);
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(Sound.Remove);
    }

    /// <summary>With no block left: an odd level (or the tutorial) goes on to the next behind the cover; an even one
    /// opens the win popup. Only the level the saved index plays ends, and only once. The record moves on at once;
    /// the cover or the popup comes once the won level's shower has burst.</summary>
    public void CheckLevelEnd()
    {
        BlockJam_MinigameManager manager = BlockJam_MinigameManager.Instance;
        if (levelEnding || manager.BlockList.Count > 0) return;
        int saved = Record.minigame_catjam_levelIndex;
        if (curLevelIndex != TemplateIndexOf(saved)) return;
        levelEnding = true;
        float celebrate = effects ? effects.LevelWon() : 0f;
        if (saved % 2 == 0)
        {
            FormBlockJam_Minigame form = UIManager.Instance.FormMinigameBlockJam;
            if (form) form.NextTutorial_2();
            if (saved != 0)
            {
                BlockJam_Minigame.PopupWin.RecordWin();
                After(celebrate, () => UIManager.Instance.OpenPopupWinBlockjam());
                return;
            }
        }
        manager.ChangeState(GameState.End);
        if (InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(true);
        Record.minigame_catjam_levelIndex = saved + 1;
        DataManager.Instance.MarkDirty();
        After(celebrate, () => GameManager.Instance.FadeInAnimation(() =>
        {
            NextLevel();
            GameManager.Instance.FadeOutAnimation(null);
        }));
    }

    private void After(float seconds, Action next)
    {
        if (seconds <= 0f) next();
        else Tween.DelayedCall(seconds, next).SetTarget(this);
    }
}
