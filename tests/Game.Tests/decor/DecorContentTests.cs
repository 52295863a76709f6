/*
 * Checks the decor catalogue as data, without showing a room: its shape, its links to the art
 * table and the text terms, the order in which groups can be bought, and the groups that the cat
 * missions name. Several failure messages carry the room and group keys, so a broken entry can be
 * found in the data.
 */
using Engine;
using Engine.Hosting;

namespace Game.Tests.Decor;

/// <summary>The authored rooms against the art and the cat's missions: everything they name exists and every room can be finished.</summary>
public sealed class DecorContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own host, ready before Catalogue
    /// is read.
    /// </summary>
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    private static DecorCatalogue Catalogue => DecorCatalogue.Current;

    [Fact]
    public void Five_rooms_in_order_each_with_six_to_ten_groups_of_two_to_four_looks_and_three_reward_sets()
    {
        Assert.Equal(DecorCatalogue.RoomCount, Catalogue.rooms.Length);
        for (int r = 0; r < Catalogue.rooms.Length; r++)
        {
            DecorRoomData room = Catalogue.rooms[r];
            // Position is part of the data: index r must match both the RoomName value and the art
            // folder.
            Assert.Equal((RoomName)r, room.roomName);
            Assert.Equal(DecorArtTable.RoomFolders[r], room.key);
            Assert.InRange(room.decorGroups.Length, 6, 10);
            Assert.Equal(3, room.decorRewardSets.Length);
            Assert.All(room.decorRewardSets, s => Assert.NotEmpty(s.set));
            Assert.All(room.decorRewardSets, s => Assert.All(s.set, x => Assert.True(x.amount > 0)));
            Assert.All(room.decorGroups, g => Assert.InRange(g.options.Length, 2, 4));
        }
    }

    [Fact]
    public void Every_look_has_its_picture_and_every_name_a_term()
    {
        foreach (DecorRoomData room in Catalogue.rooms)
        foreach (DecorGroupData group in room.decorGroups)
        {
            Assert.True(Localization.Has(group.groupName), $"no term {group.groupName}");
            // Groups unlocked by ads are the only ones that may lack a price.
            if (group.purchaseType != DecorPurchaseType.WatchAds) Assert.True(group.price > 0, $"{room.key}/{group.key} has no price");
            foreach (DecorOptionData option in group.options)
            {
                Assert.True(DecorArtTable.TryLook(room.key, group.key, option.look, out DecorArtTable.Look look), $"{room.key}/{group.key} look {option.look} is not in the art table");
                Assert.True(Assets.Exists(look.File), $"{look.File} is missing");
                Assert.Contains(option.showAnimation, DecorLookRig.ShowAnimations);
            }
        }
    }

    [Fact]
    public void Each_room_has_one_last_group_bought_with_currency_and_can_be_finished()
    {
        foreach (DecorRoomData room in Catalogue.rooms)
        {
            Assert.Single(room.decorGroups, g => g.isLast);
            Assert.NotEqual(DecorPurchaseType.WatchAds, room.decorGroups.Single(g => g.isLast).purchaseType);
            // Buying whatever is offered, again and again, reaches every group: no parent cycle, no missing parent.
            var bought = new bool[room.decorGroups.Length];
            bool progress = true;
            while (progress)
            {
                progress = false;
                for (int g = 0; g < bought.Length; g++)
                {
                    if (bought[g]) continue;
                    // No list means no parents, and All on an empty array is true, so such a group
                    // is bought on the first pass.
                    int[] parents = room.decorGroups[g].parentGroups ?? [];
                    Assert.All(parents, p => Assert.InRange(p, 0, bought.Length - 1));
                    // Marks the group and asks for another pass in one step. With parents [0, 1]
                    // it waits until both are bought; in a cycle none is ever marked, so the
                    // passes stop and the final check fails.
                    if (parents.All(p => bought[p])) bought[g] = progress = true;
                }
            }
            Assert.All(bought, Assert.True);
        }
    }

    [Fact]
    public void The_cat_missions_name_groups_of_their_rooms_that_are_not_the_last_group()
    {
        var missions = CatalogueFiles.Read<CatMissionWrapperSO>(DataManager.CatMissionsFile).missions;
        Assert.Equal(24, missions.Length);
        foreach (CatMissionData mission in missions)
        {
            DecorRoomData room = Catalogue.Room(mission.roomIndex);
            Assert.NotNull(room);
            // Negative entries are skipped, as they point at no group.
            foreach (int g in mission.decorIndexs.Where(i => i >= 0))
            {
                Assert.InRange(g, 0, room.decorGroups.Length - 1);
                // Last groups come on offer after the missions are done, so a mission that needs
                // one could not be finished.
                Assert.False(room.decorGroups[g].isLast, $"mission needs the last group {room.key}/{room.decorGroups[g].key}");
            }
        }
        // One list per room index; the empty first one asks nothing of the living room.
        string[][] needed = [[], ["bathtub", "mirror"], ["stove", "table", "sink"], ["makeup", "bed"], ["treadmill", "pc", "desk", "dumbbell"]];
        for (int r = 0; r < needed.Length; r++)
            foreach (string key in needed[r]) Assert.Contains(Catalogue.rooms[r].decorGroups, g => g.key == key);
    }
}
