using System;

/// <summary>One reward of a mission.</summary>
[Serializable]
public class MissionReward
{
    public int rewardAmount;
    public MissionRewardType rewardType;
}

/// <summary>One normal or gold mission: collect <see cref="missionAmount"/> tiles for the rewards.</summary>
[Serializable]
public class MissionData
{
    public int missionAmount;
    public MissionReward[] rewards = Array.Empty<MissionReward>();
}

/// <summary>The missions of one mission period, played one after another.</summary>
[Serializable]
public class MissionDataSet
{
    public MissionData[] missions = Array.Empty<MissionData>();
}

/// <summary>The catalogue of normal missions or of gold missions.</summary>
[Serializable]
public class MissionDataWrapperSO
{
    public MissionDataSet[] sets = Array.Empty<MissionDataSet>();

    /// <summary>The mission, or null past the last set or past the last mission of the set (a completed set).</summary>
    public MissionData GetMissionData(int setIndex, int missionIndex)
    {
        if (setIndex < 0 || setIndex >= sets.Length) return null;
        MissionData[] missions = sets[setIndex].missions;
        if (missionIndex < 0 || missionIndex >= missions.Length) return null;
        return missions[missionIndex];
    }
}
