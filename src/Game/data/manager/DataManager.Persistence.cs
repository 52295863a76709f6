using System;
using Engine;

public partial class DataManager
{
    /// <summary>
    /// Reads the stored record (or makes a brand-new one on a first start), then brings its timers, day and hearts
    /// up to the game clock. A stored record that cannot be read or brought up to date is kept aside under another key
    /// and the record of the backup store is tried, else the game starts from a brand-new record: whatever fails,
    /// a usable record is loaded.
    /// </summary>
    public void LoadData()
    {
        isLoaded = true;
        DateTime now = GameClock.Now;
        if (!Prefs.HasKey(SaveKey))
        {
            StartNewRecord(now);
            return;
        }
        string text = Prefs.GetString(SaveKey, null);
        if (TryLoadRecord(text, now, out string error)) return;
        Debug.LogError("Load Data Error: " + error);
        StoredRecord.KeepAside(text, now);

        string backup = StoredRecord.BackupText();
        if (backup is not null && backup != text)
        {
            if (TryLoadRecord(backup, now, out string backupError))
            {
                Debug.LogWarning("The player record was read from the backup store");
                return;
            }
            Debug.LogError("Load Data Error: the backup record cannot be used either: " + backupError);
        }
        StartNewRecord(now);
    }

    /// <summary>Loads <paramref name="text"/> as the record and brings it up to <paramref name="now"/>; on any failure
    /// answers false with the reason and holds no record.</summary>
    private bool TryLoadRecord(string text, DateTime now, out string error)
    {
        try
        {
            if (!StoredRecord.TryRead(text, GameData.DefaultsForStoredRecord(now, dailyQuest_SO, CommonCardIds), out GameData stored, out error)) return false;
            gameData = stored;
            LoadTimeData();
            LoadNewDayAndGeneralData(now);
            LoadHeartData(now);
            SettlePendingPayments();
            MarkDirty();
            return true;
        }
        catch (Exception e)
        {
            gameData = null;
            error = e.GetType().Name + ": " + e.Message;
            return false;
        }
    }

    private bool dirty;

    /// <summary>True while a change waits for the end-of-frame save.</summary>
    public bool IsDirty => dirty;

    /// <summary>Marks the record changed: it is written once, at the end of this frame. Call it after any change the
    /// player would mind losing that did not go through an operation of this class.</summary>
    public void MarkDirty() => dirty = true;

    /// <summary>Writes the record now if a change is waiting.</summary>
    public void SaveIfDirty()
    {
        if (dirty) SaveData();
    }

    // The frame's last system: after every late update, end-of-frame task and destroy.
    private void SaveAtEndOfFrame()
    {
        if (this) SaveIfDirty();
    }

    /// <summary>Pays what a popup still owed when the game closed (the won level's coins, the lucky spin's reward, the
    /// block jam's diamonds).</summary>
    private void SettlePendingPayments()
    {
        SpinRewardPayment.PayOwed(this);
        if (gameData.catjamDiamondsPending > 0)
        {
            int diamonds = gameData.catjamDiamondsPending;
            gameData.catjamDiamondsPending = 0;
            ChangeDiamond(diamonds, BlockJam_Minigame.PopupWin.RewardPlace);
        }
        if (gameData.winCoinsPending <= 0) return;
        int coins = gameData.winCoinsPending;
        gameData.winCoinsPending = 0;
        ChangeCoin(coins, "win_reward");
    }

    /// <summary>Writes the record under "GameData" and flushes the settings store; nothing before the record is loaded.</summary>
    public void SaveData()
    {
        if (!isLoaded || gameData is null) return;
        dirty = false;
        try
        {
            SaveHeartData();
            SaveTimeData();
            Prefs.SetString(SaveKey, JsonUtility.ToJson(gameData));
            if (!Prefs.Save()) Debug.LogError("Save Data Error: the settings store could not be written");
        }
        catch (Exception e)
        {
            Debug.LogError("Save Data Error: " + e.Message);
        }
    }

    private void StartNewRecord(DateTime now)
    {
        gameData = new GameData(now, dailyQuest_SO, CommonCardIds);
        GenerateNormalMissionCardIds();
        LoadTimeData();
        MarkDirty();
    }

    private void LoadTimeData()
    {
        MissionEndTimestamp = GameTime.FromTimestamp(gameData.missionEndTimestamp);
        SpinAdsCooldown = GameTime.FromTimestamp(gameData.spinAdsCooldown);
        RemoveBoosterAdsCooldown = GameTime.FromTimestamp(gameData.removeBoosterAdsCooldown);
        UndoBoosterAdsCooldown = GameTime.FromTimestamp(gameData.undoBoosterAdsCooldown);
        ShuffleBoosterAdsCooldown = GameTime.FromTimestamp(gameData.shuffleBoosterAdsCooldown);
        minigame_sort_lastPlayTimeMinigame = GameTime.FromTimestamp(gameData.minigame_sort_lastPlayTime);
        minigame_catjam_lastPlayTimeMinigame = GameTime.FromTimestamp(gameData.minigame_catjam_lastPlayTime);
    }

    private void SaveHeartData()
    {
        if (gameData.isHeartRegening) gameData.heartRegenTimestamp = GameTime.ToTimestamp(heartRegenTimestamp);
        if (gameData.isHeartUnlimited) gameData.heartUnlimitedOverTimestamp = GameTime.ToTimestamp(heartUnlimitedOverTimestamp);
    }

    private void SaveTimeData()
    {
        gameData.missionEndTimestamp = GameTime.ToTimestamp(MissionEndTimestamp);
        gameData.spinAdsCooldown = GameTime.ToTimestamp(SpinAdsCooldown);
        gameData.removeBoosterAdsCooldown = GameTime.ToTimestamp(RemoveBoosterAdsCooldown);
        gameData.undoBoosterAdsCooldown = GameTime.ToTimestamp(UndoBoosterAdsCooldown);
        gameData.shuffleBoosterAdsCooldown = GameTime.ToTimestamp(ShuffleBoosterAdsCooldown);
        gameData.minigame_sort_lastPlayTime = GameTime.ToTimestamp(minigame_sort_lastPlayTimeMinigame);
        gameData.minigame_catjam_lastPlayTime = GameTime.ToTimestamp(minigame_catjam_lastPlayTimeMinigame);
    }
}
