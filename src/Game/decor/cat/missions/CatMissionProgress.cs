/// <summary>
/// The two moments a cat mission changes the saved record: it begins (the room set it up) and it ends (the smoke
/// of the end film). Each change is saved at the end of its frame, so a quit afterwards neither replays nor skips.
/// </summary>
public static class CatMissionProgress
{
    /// <summary>The waiting mission begins at the current level; false when it had already begun.</summary>
    public static bool Begin(GameData data)
    {
        if (!data.isCatMissionStart) return false;
        data.isCatMissionStart = false;
        data.catMissionStartLevel = data.levelIndex;
        Save();
        return true;
    }

    /// <summary>The current mission is done: the next one waits, gated from this level.</summary>
    public static void Complete(GameData data)
    {
        data.catMissionIndex += 1;
        data.isCatMissionStart = true;
        data.catMissionPreviousLevel = data.levelIndex;
        Save();
    }

    private static void Save()
    {
        if (DataManager.InstanceExisted()) DataManager.Instance.MarkDirty();
    }
}
