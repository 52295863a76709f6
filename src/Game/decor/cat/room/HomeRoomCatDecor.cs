/// <summary>
/// The decor of a room as its saved state tells it, for a room whose looks are still pictures: which groups are
/// bought and which look the dumbbell and computer groups show. Its looks play no mission part and draw no cat.
/// </summary>
public sealed class HomeRoomCatDecor : ICatRoomDecor
{
    /// <summary>The work room's groups that dress the cat, by position in the room.</summary>
    public const int PcGroup = 1, DumbbellGroup = 5;

    private readonly RoomState state;

    public HomeRoomCatDecor(RoomState state) { this.state = state; }

    public bool IsGroupBought(int groupIndex) =>
        state is not null && groupIndex >= 0 && groupIndex < state.groupStateList.Count && state.groupStateList[groupIndex].isUnlocked;

    public int ShownOption(CatDecorGroup group)
    {
        int index = group == CatDecorGroup.Pc ? PcGroup : DumbbellGroup;
        return IsGroupBought(index) ? state.groupStateList[index].selectingIndex : 0;
    }

    public void PlayCatAnimation(CatDecorAnimation animation) { }

    public bool DrawsCat(CatDecorAnimation animation) => false;

    public void CatMissionsDone() { }
}
