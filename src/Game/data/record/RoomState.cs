using System;
using System.Collections.Generic;

/// <summary>The saved state of one decor room.</summary>
[Serializable]
public class RoomState
{
    public bool isUnlocked;
    /// <summary>One entry per decor group of the room, in group order.</summary>
    public List<GroupState> groupStateList = new();

    /// <summary>Unlocked, and every group bought (a room with no groups counts once unlocked).</summary>
    public bool IsCompleted()
    {
        if (!isUnlocked) return false;
        foreach (GroupState group in groupStateList)
            if (!group.isUnlocked) return false;
        return true;
    }

    /// <summary>Opens the room and buys every group in it.</summary>
    public void Unlock()
    {
        isUnlocked = true;
        foreach (GroupState group in groupStateList) group.Unlock();
    }
}
