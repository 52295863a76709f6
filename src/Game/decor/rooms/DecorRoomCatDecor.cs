using System.Linq;
using Engine;

/// <summary>
/// A room's decor as the cat's missions use it: which groups are bought, which look the dumbbells and the
/// computer show, and the looks' own parts in the missions, played by the room's mission groups.
/// </summary>
public sealed class DecorRoomCatDecor : ICatRoomDecor
{
    private readonly DecorRoomBase room;

    public DecorRoomCatDecor(DecorRoomBase room) { this.room = room; }

    private T Group<T>() where T : DecorGroup => room.decorGroups.OfType<T>().FirstOrDefault(g => g.IsUnlocked());

    public bool IsGroupBought(int groupIndex) =>
        groupIndex >= 0 && groupIndex < room.decorGroups.Length && room.decorGroups[groupIndex].IsUnlocked();

    public int ShownOption(CatDecorGroup group)
    {
        DecorGroup shown = group == CatDecorGroup.Pc ? Group<WorkRoomPcGroup>() : Group<WorkRoomDumbbellGroup>();
        return shown ? Math.Max(0, shown.GetActiveOptionIndex()) : 0;
    }

    public void PlayCatAnimation(CatDecorAnimation animation)
    {
        switch (animation)
        {
            case CatDecorAnimation.BathtubSoap: Group<BathroomBathtubGroup>()?.EndSoapAnimation(); break;
            case CatDecorAnimation.MirrorToothBrush: Group<BathroomMirrorGroup>()?.EndToothBrushAnimation(); break;
            case CatDecorAnimation.MirrorMirror: Group<BathroomMirrorGroup>()?.EndMirrorAnimation(); break;
            case CatDecorAnimation.BedSleep: Group<BedroomBedGroup>()?.EndBedAnimation(); break;
            case CatDecorAnimation.MakeupMirror: Group<BedroomMakeupGroup>()?.EndMirrorAnimation(); break;
            case CatDecorAnimation.SinkDishes: Group<KitchenSinkGroup>()?.EndDishesAnimation(); break;
            case CatDecorAnimation.SinkDishesRepeat: Group<KitchenSinkGroup>()?.EndDishesAnimationRepeat(); break;
            case CatDecorAnimation.SinkClean: Group<KitchenSinkGroup>()?.EndCleanAnimation(); break;
            case CatDecorAnimation.SinkCleanRepeat: Group<KitchenSinkGroup>()?.EndCleanAnimationRepeat(); break;
            case CatDecorAnimation.StoveCook: Group<KitchenStoveGroup>()?.EndCookAnimation(); break;
            case CatDecorAnimation.StoveCookRepeat: Group<KitchenStoveGroup>()?.EndCookAnimationRepeat(); break;
            case CatDecorAnimation.TableRaise: Group<KitchenTableGroup>()?.IncreaseSortingOrder(); break;
            case CatDecorAnimation.TableCatShow: Group<KitchenTableGroup>()?.EndCookMission(); break;
            case CatDecorAnimation.TableCatHide: Group<KitchenTableGroup>()?.HideCat(); break;
            case CatDecorAnimation.DeskPc: Group<WorkRoomDeskGroup>()?.EndPcAnimation(); break;
            case CatDecorAnimation.PcPc: Group<WorkRoomPcGroup>()?.EndPcAnimation(); break;
            case CatDecorAnimation.TreadmillRun: Group<WorkRoomTreadmillGroup>()?.EndRunAnimation(); break;
        }
    }

    /// <summary>
    /// Only the kitchen table draws a whole cat (its own rig). The bed's and the treadmill's looks show the cat as
    /// a small picture, so there the cat itself sleeps in the bed and runs on the belt.
    /// </summary>
    public bool DrawsCat(CatDecorAnimation animation) =>
        animation == CatDecorAnimation.TableCatShow && Group<KitchenTableGroup>() is { catTableGraphic: not null };

    public bool IsButtonOver(Vector3 centre, Vector2 halfSize)
    {
        var corners = new Vector3[4];
        foreach (DecorGroup g in room.decorGroups)
        {
            if (!g.selectButtonTransform || !g.selectButtonTransform.gameObject.activeInHierarchy) continue;
            g.selectButtonTransform.GetWorldCorners(corners);
            float xMin = MathF.Min(corners[0].x, corners[2].x), xMax = MathF.Max(corners[0].x, corners[2].x);
            float yMin = MathF.Min(corners[0].y, corners[2].y), yMax = MathF.Max(corners[0].y, corners[2].y);
            if (xMax > centre.x - halfSize.x && xMin < centre.x + halfSize.x && yMax > centre.y - halfSize.y && yMin < centre.y + halfSize.y)
                return true;
        }
        return false;
    }

    public void SetButtonsShown(bool shown)
    {
        if (room.buttonsLayer) room.buttonsLayer.gameObject.SetActive(shown);
    }

    /// <summary>The room's last mission ended: the groups decide again what they offer (the last group now may).</summary>
    public void CatMissionsDone() => room.SelectGroup(null);
}
