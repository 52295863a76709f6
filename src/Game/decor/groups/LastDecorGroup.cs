/// <summary>A room's finishing group: it shows nothing, bought or not, until the room's cat missions are done.</summary>
public class LastDecorGroup : DecorGroup
{
    private bool CatMissionsDone => myRoom && myRoom.IsCatMissionCompleted();

    public override bool IsOffered() => CatMissionsDone && base.IsOffered();

    public override void Initialize(int index, DecorRoomBase room)
    {
        base.Initialize(index, room);
        if (!CatMissionsDone) HideAll();
    }

    public override void MyRoom_OnSelectGroup(DecorGroup group)
    {
        if (CatMissionsDone) base.MyRoom_OnSelectGroup(group);
    }
}
