using Engine;

public sealed partial class DecorManager
{
    public const string AdPlacement = "decor";

    /// <summary>Raised when the decor popup closes with the missing-coins offer armed (the coin offer opens on it).</summary>
    public event Action OnCoinOfferDue;

    /// <summary>The decor popup closed with the offer armed: the coin offer opens, unless another popup (a checkpoint
    /// reward) opened at the same moment, which keeps the offer armed for the next close.</summary>
    public void RaiseCoinOfferDue()
    {
        OnCoinOfferDue?.Invoke();
        if (UIManager.InstanceExisted() && !UIManager.Instance.HaveActivePopup()) UIManager.Instance.TryOpenPopupOfferCoin();
    }

    /// <summary>
    /// The buy button of the group being edited. Coins and diamonds fly from their display to the button first and
    /// are only taken when the last one has arrived, together with the group, so the record never holds one without
    /// the other; a group the coins cannot pay for goes to the missing-coins offer.
    /// </summary>
    public void Buy(DecorGroup group)
    {
        if (!group || group.IsUnlocked()) return;
        ButtonFeedback.Press(Sound.ClickForward, "buy_decor", "home", "decor");
        IsUnlockingNewDecor = true;
        int room = group.RoomIndex, index = group.GroupIndex;
        switch (group.PurchaseType)
        {
            case DecorPurchaseType.WatchAds:
                ScreenServices.Current.ShowRewardedAd(AdPlacement, "buy_decor_ads", () => UnlockGroup(room, index), null);
                break;
            case DecorPurchaseType.Coin when gameData.coinAmount >= group.price:
                FlyAndPay(PanelHome.Instance?.CoinUI?.CoinPi, group, () => DataManager.Instance.ChangeCoin(-group.price));
                break;
            case DecorPurchaseType.Coin:
                UIManager.Instance.OpenPopupUnlockDecorAds(group.price, room, index);
                break;
            case DecorPurchaseType.Diamond when gameData.diamondAmount >= group.price:
                FlyAndPay(PanelHome.Instance?.DiamondUI?.DiamondPi, group, () => DataManager.Instance.ChangeDiamond(-group.price));
                break;
        }
    }

    private void FlyAndPay(UIParticleEmitter emitter, DecorGroup group, Action pay)
    {
        int room = group.RoomIndex, index = group.GroupIndex;
        void Finish()
        {
            UIManager.Instance.SetActiveUIBlocker(false);
            if (gameData.roomStateList[room].groupStateList[index].isUnlocked) return;
            pay();
            UnlockGroup(room, index);
        }
        UIManager.Instance.SetActiveUIBlocker(true);
        if (!emitter)
        {
            Finish();
            return;
        }
        ParticleFlight.Play(emitter, group.buyButtonTransform, null, Finish);
    }

    /// <summary>Buys the group in the record and saves it at the end of this frame.</summary>
    public void UnlockGroup(int room, int group)
    {
        DataManager.Instance.UnlockDecorGroup(room, group);
        DataManager.Instance.MarkDirty();
    }

    /// <summary>The missing-coins ad was watched: the group is the player's for every coin held, even none.</summary>
    public void UnlockWithAllCoins(int room, int group)
    {
        DataManager.Instance.ChangeCoin(-gameData.coinAmount);
        gameData.isOfferCoin = false;
        UnlockGroup(room, group);
    }

    private void DataManager_OnRoomUnlocked(int room) => CreateMiniature(room);

    /// <summary>
    /// A group was bought: the room shows it, a finished room opens the next one, the miniature shows it, and a
    /// checkpoint the room's bar has just reached is recorded as waiting (in the same frame, so a quit cannot lose it).
    /// </summary>
    private void DataManager_OnGroupUnlocked(int room, int group)
    {
        DecorRoomBase home = room >= 0 && room < homePanelRooms.Length ? homePanelRooms[room] : null;
        if (home) home.UnlockGroup(group);
        if (RoomNotAdsCompleted(room) && room < DecorCatalogue.LastRoomIndex && !gameData.roomStateList[room + 1].isUnlocked)
            DataManager.Instance.UnlockDecorRoom(room + 1);
        if (room >= 0 && room < roomsPanelRooms.Length && roomsPanelRooms[room]) roomsPanelRooms[room].UnlockGroup(group);
        if (Catalogue.Group(room, group)?.purchaseType != DecorPurchaseType.WatchAds) RecordCheckpoint(room);
        DataManager.Instance.MarkDirty();
    }

    private void DataManager_OnOptionChanged(int room, int group, int option)
    {
        if (room >= 0 && room < homePanelRooms.Length && homePanelRooms[room]) homePanelRooms[room].ChangeOption(group, option);
        if (room >= 0 && room < roomsPanelRooms.Length && roomsPanelRooms[room]) roomsPanelRooms[room].ChangeOption(group, option);
        DataManager.Instance.MarkDirty();
    }

    /// <summary>Every group of the room that is not an ad group is bought (by the record and the catalogue).</summary>
    public bool RoomNotAdsCompleted(int room)
    {
        DecorRoomData data = Catalogue.Room(room);
        if (data is null || room >= gameData.roomStateList.Count) return false;
        List<GroupState> states = gameData.roomStateList[room].groupStateList;
        for (int i = 0; i < data.decorGroups.Length; i++)
        {
            if (data.decorGroups[i].purchaseType == DecorPurchaseType.WatchAds) continue;
            if (i >= states.Count || !states[i].isUnlocked) return false;
        }
        return true;
    }

    /// <summary>The room's bar, 0 to 1, from the record.</summary>
    public float RoomProgress(int room)
    {
        DecorRoomData data = Catalogue.Room(room);
        if (data is null || room >= gameData.roomStateList.Count) return 0f;
        List<GroupState> states = gameData.roomStateList[room].groupStateList;
        int total = 0, bought = 0;
        for (int i = 0; i < data.decorGroups.Length; i++)
        {
            if (data.decorGroups[i].purchaseType == DecorPurchaseType.WatchAds) continue;
            total++;
            if (i < states.Count && states[i].isUnlocked) bought++;
        }
        return DecorProgress.Progress(DecorProgress.Segments(total), bought);
    }

    private void RecordCheckpoint(int room)
    {
        int checkpoint = DecorProgress.CheckpointAt(RoomProgress(room));
        if (checkpoint < 0) return;
        // One reward waits at a time: one still waiting (the game closed on it) is paid now rather than written over.
        if (gameData.isCheckpointReward && gameData.checkpointIndex >= 0 && gameData.checkpointIndex != checkpoint)
            PayCheckpoint(room, gameData.checkpointIndex);
        gameData.isCheckpointReward = true;
        gameData.checkpointIndex = checkpoint;
    }

    private static void PayCheckpoint(int room, int checkpoint)
    {
        DecorRewardSet[] sets = Catalogue.Room(room)?.decorRewardSets;
        if (sets is null || checkpoint >= sets.Length) return;
        foreach (DecorReward reward in sets[checkpoint].set) DecorRewardUI.Grant(reward, 1);
    }

    /// <summary>
    /// The decor popup has closed: a waiting checkpoint reward opens, and after a confirm the daily quest counts the
    /// group bought during the editing.
    /// </summary>
    public void OnPopupDecorClosed(bool confirmed)
    {
        if (gameData.isCheckpointReward && currentHomeRoom) currentHomeRoom.ReachCheckpoint(gameData.checkpointIndex);
        if (confirmed && IsUnlockingNewDecor)
        {
            DataManager.Instance.CheckExecutingQuest(DailyQuestType.Complete_Decor, 0, 1);
            IsUnlockingNewDecor = false;
        }
    }

    /// <summary>Opens the reward popup of checkpoint <paramref name="checkpoint"/> of room <paramref name="room"/>.</summary>
    public void OpenCheckpointReward(int room, int checkpoint)
    {
        DecorRewardSet[] sets = Catalogue.Room(room)?.decorRewardSets;
        if (sets is null || checkpoint < 0 || checkpoint >= sets.Length)
        {
            ClearCheckpoint();
            return;
        }
        UIManager.Instance.OpenPopupDecorReward(room, checkpoint, sets[checkpoint].set);
    }

    /// <summary>The waiting checkpoint reward has been paid.</summary>
    public void ClearCheckpoint()
    {
        gameData.isCheckpointReward = false;
        gameData.checkpointIndex = -1;
        DataManager.Instance.MarkDirty();
    }
}
