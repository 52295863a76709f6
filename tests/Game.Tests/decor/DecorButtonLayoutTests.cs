using Engine;

namespace Game.Tests.Decor;

/// <summary>Every decor button of every room, as the home shows it, lies clear of every other widget at each window shape.</summary>
public sealed class DecorButtonLayoutTests : DecorTest
{
    public static TheoryData<int, int, int> RoomsAndSizes()
    {
        var data = new TheoryData<int, int, int>();
        foreach ((int w, int h) in new[] { (540, 960), (360, 640), (1080, 1920), (720, 1560) })
            for (int room = 0; room < DecorCatalogue.RoomCount; room++) data.Add(room, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(RoomsAndSizes))]
    public void Select_and_buy_buttons_are_covered_by_nothing_as_the_room_is_bought_group_by_group(int room, int width, int height)
    {
        world.App.screenWidth = width;
        world.App.screenHeight = height;
        // Every cat mission done, so the rooms' last groups are offered too; the living room's sofa is bought (no tutorial).
        StartDecorHome(",\"levelIndex\":120,\"catMissionIndex\":24" + $",\"selectingRoomIndex\":{room}" + RoomBought(room, room == 0 ? 1 : 0));
        Settle();
        Assert.Equal(room, Room.RoomIndex);

        var checkedGroups = new HashSet<int>();
        for (int round = 0; round < 10; round++)
        {
            DecorGroup[] offered = Room.decorGroups.Where(g => !g.IsUnlocked() && g.selectButtonTransform.gameObject.activeInHierarchy).ToArray();
            if (offered.Length == 0) break;
            foreach (DecorGroup g in offered)
                Assert.True(DrawnOver.Find(g.selectButtonTransform).Count == 0, Describe(g, "select", DrawnOver.Find(g.selectButtonTransform)));
            foreach (DecorGroup g in offered)
            {
                Tap(g.selectButtonTransform);
                Settle(1f);
                Assert.True(Popup.IsShowing, $"{g.name}: its select button did not open the decor popup");
                Assert.True(DrawnOver.Find(g.buyButtonTransform).Count == 0, Describe(g, "buy", DrawnOver.Find(g.buyButtonTransform)));
                Popup.ButtonBack();
                Settle(1f);
                ClaimCheckpointRewards();
                checkedGroups.Add(g.GroupIndex);
            }
            // Bought, then the editing ends as the popup's closing ends it: the next groups are offered.
            foreach (DecorGroup g in offered) DataManager.Instance.UnlockDecorGroup(room, g.GroupIndex);
            Room.SelectGroup(null);
            Settle(1f);
            ClaimCheckpointRewards();
        }
        int expected = Room.decorGroups.Length - (room == 0 ? 1 : 0);
        Assert.Equal(expected, checkedGroups.Count);
    }

    // A checkpoint passed on the way opens its reward when the editing ends.
    private void ClaimCheckpointRewards()
    {
        for (int i = 0; i < 3 && UI.PopupDecorReward is { IsShowing: true } reward; i++)
        {
            reward.ButtonClaim();
            Settle(2f);
        }
    }

    private string Describe(DecorGroup g, string button, List<DrawnOver.Cover> covers) =>
        $"room {Room.RoomIndex} {g.name} {button} button at {world.App.screenWidth}x{world.App.screenHeight} lies under: "
        + string.Join("; ", covers.Select(c => $"{PathOf(c.graphic.transform)} {c.overlap}"));

    private static string PathOf(Transform t)
    {
        var parts = new List<string>();
        for (int i = 0; t is not null && i < 4; t = t.parent, i++) parts.Add(t.name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
