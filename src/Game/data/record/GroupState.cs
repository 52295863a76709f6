using System;

/// <summary>The saved state of one decor group.</summary>
[Serializable]
public class GroupState
{
    /// <summary>The group has been bought.</summary>
    public bool isUnlocked;
    /// <summary>The group's ad-only looks have been opened by an ad.</summary>
    public bool isAdsUnlocked;
    /// <summary>The look shown for the group.</summary>
    public int selectingIndex;

    public void Unlock()
    {
        isUnlocked = true;
        isAdsUnlocked = true;
    }
}
