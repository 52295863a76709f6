using Engine;

/// <summary>A room's card on the rooms page: its picture, with a lock over it until the room is opened.</summary>
public sealed class RoomCardUI : Behaviour
{
    public int roomIndex;
    public GameObject lockedObj;

    protected override void OnEnable()
    {
        if (!DataManager.InstanceExisted() || DataManager.Instance.gameData is not { } data) return;
        bool unlocked = roomIndex < data.roomStateList.Count && data.roomStateList[roomIndex].isUnlocked;
        if (lockedObj) lockedObj.SetActive(!unlocked);
    }
}
