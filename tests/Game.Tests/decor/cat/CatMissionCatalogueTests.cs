/*
 * Checks the packaged mission list against the data and scenes it refers to, so that a bad entry
 * fails here rather than in play. The first two tests only read catalogues, after making the test
 * world current. The last one starts the real home, then builds each room's layout in turn, points
 * the same director at it and runs the scripts of that room's missions with one cat, watching the
 * log for errors.
 */
using Engine;
using Game.Tests.Screens.Home;

namespace Game.Tests.Decor.Cat;

/// <summary>The packaged cat missions against everything they use: tiles, rooms, decor groups, the cats' clips and the rooms' places.</summary>
public sealed class CatMissionCatalogueTests : CatScenesTest
{
    /// <summary>
    /// Reads and parses the catalogue on each access, so a test that needs the list more than once
    /// keeps it in a local.
    /// </summary>
    private static CatMissionData[] Missions => CatalogueFiles.Read<CatMissionWrapperSO>(DataManager.CatMissionsFile).missions;

    /// <summary>
    /// The list and the scripts are matched by index, so both must hold 24 entries. An entry's
    /// position also fixes its room, through RoomOfMission.
    /// </summary>
    [Fact]
    public void There_are_24_missions_in_their_rooms_ranges_each_with_a_room_tile_and_start_levels_rising()
    {
        world.MakeCurrent();
        CatMissionData[] missions = Missions;
        Assert.Equal(24, missions.Length);
        Assert.Equal(24, CatMissionScripts.Count);
        var cards = CatalogueFiles.Read<CardDataWrapperSo>(CardDataWrapperSo.PACKAGED_PATH);
        var tiles = new HashSet<int>();
        for (int i = 0; i < missions.Length; i++)
        {
            CatMissionData m = missions[i];
            Assert.Equal(CatMissionRules.RoomOfMission(i), m.roomIndex);
            CardData card = cards.GetCardData(m.cardId);
            Assert.NotNull(card);
            Assert.True(Assets.Exists(card.itemSpritePath) && Assets.Exists(card.itemBigSpritePath), $"mission {i}: tile {m.cardId} pictures");
            // Add returns false for an id already in the set, which is how a tile used by two
            // missions is caught.
            Assert.True(tiles.Add(m.cardId), $"mission {i}: tile {m.cardId} asked twice");
            // Strictly rising: an equal start level fails too.
            if (i > 0) Assert.True(m.startLevelMin > missions[i - 1].startLevelMin, $"mission {i} starts before mission {i - 1}");
        }
    }

    /// <summary>
    /// The index must lie from 0 to the room's group count less one. Negative entries, which the
    /// decor rule would ignore, are therefore not accepted in the packaged list, while a mission
    /// with no entries passes.
    /// </summary>
    [Fact]
    public void Every_decor_group_a_mission_needs_exists_in_its_room()
    {
        world.MakeCurrent();
        foreach (CatMissionData m in Missions)
        {
            int groups = DecorCatalogue.Current.GroupCount(m.roomIndex);
            foreach (int g in m.decorIndexs) Assert.InRange(g, 0, groups - 1);
        }
    }

    public static IEnumerable<object[]> Cats() => Enumerable.Range(0, 10).Select(i => new object[] { i });

    /// <summary>
    /// Runs once per cat, because each cat has its own rig and clip names: a script that works for
    /// one may name a clip that another lacks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cats))]
    public void Every_cat_acts_out_every_mission_with_its_own_clips_at_places_the_room_has(int catIndex)
    {
        StartAtHome();
        host.Advance(6f);
        CatRoomDirector director = DecorManager.Instance.CurrentHomeRoom.catDirector;
        CatSkeleton cat = PanelHome.Instance.homeCat;
        cat.ChangeCat(catIndex);
        var page = (RectTransform)PanelHome.Instance.transform;
        for (int room = 0; room < 5; room++)
        {
            // A fresh holder for each room lets all five layouts be tried on the one home page,
            // without a scene change.
            RectTransform roomRt = FlowUi.Place($"Room{room}", page, new Vector2(0.5f, 1f), Vector2.zero, HomeSceneBuilder.RoomSize);
            CatRoomPoints points = CatRoomLayouts.Build(roomRt, room, DecorArtTable.RoomPixels);
            Assert.True(points.catPoints.Count >= 2, $"room {room} has {points.catPoints.Count} standing places");
            Assert.True(points.HasRoutes, $"room {room} has no walk route");
            // Initialize moves the director to this room and its points but keeps the decor and
            // scene objects it already had. It must come before the missions, whose scripts act on
            // the director's stage.
            director.Initialize((RoomName)room, points, director.decor, director.scene, Record);
            for (int i = CatMissionRules.FirstMissionIndex(room); i <= CatMissionRules.LastMissionIndex(room); i++)
            {
                CatMissionScript script = CatMissionScripts.Of(i);
                CatStage stage = director.Stage;
                // Cleared for each mission, so that an error found at the end of the pass belongs
                // to this one.
                world.Log.Clear();
                stage.ShowCat();
                Assert.NotNull(script.start.Play(cat));
                Assert.Equal(script.start.NameIn(cat.catData), cat.CurrentAnimationName);
                // The cat has to stand at the script's place before the change and start steps
                // run. A mission done in place has no such move.
                if (!script.IsInPlace) stage.MoveToPlace(script.place, script.placePoint);
                script.change?.Invoke(stage);
                script.startStep?.Invoke(stage);
                stage.ShowCat();
                script.replay(stage);
                // Replay has chosen a new clip by now, so the name is looked up again in this
                // cat's own rig.
                Assert.True(cat.catData.skeletonDataAsset.FindAnimation(cat.CurrentAnimationName) is not null, $"mission {i}: {cat.CurrentAnimationName}");
                Assert.DoesNotContain(world.Log.Entries, e => e.Level == LogLevel.Error);
            }
        }
    }
}
