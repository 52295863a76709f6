using Mission.SceneGame;
using Tamber.Utilities;

/// <summary>The revive after a loss: the heart comes back and the tray is cleared enough for play to go on.</summary>
public partial class CoreManager
{
    /// <summary>Seconds between the end of a revive's undo and its shuffle.</summary>
    public const float REVIVE_SHUFFLE_DELAY = 0.1f;

    /// <summary>
    /// Called by the lose popup once the player has paid for a revive: gives the heart back, puts three tray tiles
    /// aside (or, with the remove area full, undoes the last tile and then shuffles), restores the level's mission
    /// progress and tells the listeners.
    /// </summary>
    public void Revive()
    {
        isTimeOut = false;
        DataManager.Instance.ChangeHeart(1);
        if (Remove3Cards() == RemoveState.NotEnoughSpace)
        {
            UIManager.Instance.SetActiveUIBlocker(true);
            bool undone = Undo(() =>
            {
                UIManager.Instance.SetActiveUIBlocker(false);
                InputHandler.Instance.SetActiveBlock(false);
                ScheduleUtils.DelayTask(this, REVIVE_SHUFFLE_DELAY, Shuffle);
            });
            if (!undone) UIManager.Instance.SetActiveUIBlocker(false);
        }

        MissionController missions = MissionController.Instance;
        gameData.normalMissionCollecting = missions.NormalMission.CurrentAmount;
        gameData.goldMissionCollecting = missions.GoldMission.CurrentGoldAmount;
        DataManager.Instance.MarkDirty();
        RaiseRevived();
    }
}
