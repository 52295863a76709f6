using Engine;

/// <summary>
/// The top of the collection page: what the player owns of the home — the rooms opened, the decor bought (with its
/// looks chosen), and the cat with the missions it has done.
/// </summary>
public sealed class CollectionSummaryUI : Behaviour
{
    public const string RoomsTerm = "decor.collection.rooms_count", DecorTerm = "decor.collection.decor_count", MissionsTerm = "decor.collection.missions_count";
    public Label roomsTmp, decorTmp, missionsTmp;
    public Image roomImage, catImage;

    protected override void OnEnable()
    {
        if (!DataManager.InstanceExisted() || DataManager.Instance.gameData is not { } data) return;
        (int rooms, int groups, int bought) = Count(data, DecorCatalogue.Current);
        if (roomsTmp) roomsTmp.SetTerm(RoomsTerm, rooms, DecorCatalogue.RoomCount);
        if (decorTmp) decorTmp.SetTerm(DecorTerm, bought, groups);
        int missions = DataManager.Instance.catMissionWrapperSo?.missions.Length ?? 0;
        if (missionsTmp) missionsTmp.SetTerm(MissionsTerm, Math.Min(data.catMissionIndex, missions), missions);
        if (roomImage) roomImage.sprite = ThemeArt.Sprite(DecorArtTable.Preview(Math.Clamp(data.selectingRoomIndex, 0, DecorCatalogue.LastRoomIndex)));
        if (catImage) catImage.sprite = ThemeArt.Sprite(ThemeArt.CatPicture(data.catIndex));
    }

    /// <summary>Rooms opened, and the groups of every room with how many of them are bought.</summary>
    public static (int rooms, int groups, int bought) Count(GameData data, DecorCatalogue catalogue)
    {
        int rooms = 0, groups = 0, bought = 0;
        for (int r = 0; r < catalogue.rooms.Length; r++)
        {
            groups += catalogue.rooms[r].decorGroups.Length;
            if (r >= data.roomStateList.Count) continue;
            RoomState state = data.roomStateList[r];
            if (state.isUnlocked) rooms++;
            for (int g = 0; g < state.groupStateList.Count && g < catalogue.rooms[r].decorGroups.Length; g++)
                if (state.groupStateList[g].isUnlocked) bought++;
        }
        return (rooms, groups, bought);
    }
}
