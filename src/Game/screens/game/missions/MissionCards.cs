/// <summary>The tile kinds the in-level missions count.</summary>
public static class MissionCards
{
    /// <summary>The current normal mission's tile kind, -1 when the record names none.</summary>
    public static int NormalMissionCardId(GameData data)
    {
        var kinds = data?.normalMissionCardIds;
        int i = data?.normalMissionIndex ?? -1;
        return kinds is not null && i >= 0 && i < kinds.Count ? kinds[i] : -1;
    }

    /// <summary>The gold-wrapped picture of the level's gold tile kind; none when the catalogue lacks it.</summary>
    public static Engine.Sprite GoldMissionPicture(GameData data) =>
        data is not null && DataManager.Instance.GetCardData(data.goldMissionCardId)?.goldSprites is { Length: > 0 } gold ? gold[0] : null;
}
