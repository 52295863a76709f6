/*
 * Follows the cat's missions through the real home scene: the opening zoom, the wait for a win,
 * the end film, and the idling and walking in between. A test writes a record, launches the game
 * and then advances time, comparing the director's state, the cat's animation and the record.
 * Record is the live data, which a test may alter to stand for a win, while Saved() parses the
 * stored JSON. The film constants split the end film at the smoke, 3.05 s in, because the mission
 * index moves there; the whole film lasts 5.05 s.
 */
using Engine;
using Game.Tests.Screens.Home;

namespace Game.Tests.Decor.Cat;

/// <summary>The cat's missions in the home room, through the real home scene and saved record.</summary>
public sealed class CatMissionHomeTests : CatScenesTest
{
    /// <summary>The end film from the room's set-up to the smoke (the index moves then), and to its end.</summary>
    private const float FilmToSmoke = 0.3f + 0.5f + 1.5f + 0.75f, FilmSeconds = FilmToSmoke + 0.5f + 1.5f;

    /// <summary>
    /// Looked up on each use, as are the bubble and the cat, because BackHome replaces the home
    /// panel. It is null while there is no current room, which BackHome's wait relies on.
    /// </summary>
    private CatRoomDirector Director => DecorManager.Instance.CurrentHomeRoom?.catDirector;
    private ThoughtBubble Bubble => Director.scene.thoughtBubble;
    private CatSkeleton Cat => PanelHome.Instance.homeCat;

    /// <summary>Starts at home as a returning player whose record holds exactly these fields (besides the cat choice).</summary>
    private void StartHome(string fields)
    {
        // The fields are joined on after a comma, so they must hold at least one field and must
        // not begin with a comma themselves.
        SaveRecord("\"isSelectCat\":false," + fields);
        LaunchToFirstScene();
        Assert.Equal(nameof(Scene.Home), world.ActiveScene.name);
    }

    /// <summary>The record as it is on disk now: what a quit at this moment would leave.</summary>
    private static GameData Saved() => JsonUtility.FromJson<GameData>(Prefs.GetString(DataManager.SaveKey, "{}"));

    /// <summary>
    /// Loads the home again as after a level. The old panel may still be the instance for a while,
    /// so the wait asks for a different panel and for a director, and fails after 10 s.
    /// </summary>
    private void BackHome()
    {
        PanelHome old = PanelHome.Instance;
        Game.ChangeScene(Scene.Home, false, null);
        Assert.True(host.RunUntil(() => PanelHome.Instance is { } now && now != old && Director is not null, 10f));
    }

    /// <summary>
    /// At level 2 the first mission is past its gate. Setting it up clears isCatMissionStart and
    /// notes the level, and both must reach the store before the zoom has played, so that a quit
    /// during the zoom still leaves the mission begun.
    /// </summary>
    [Fact]
    public void A_waiting_mission_begins_with_the_zoom_and_the_bubble_and_is_saved_at_once()
    {
        StartHome("\"levelIndex\":2");
        host.Step();
        Assert.Equal(CatMissionOutcome.Current, Director.outcome);
        Assert.True(Bubble.IsShown);
        Assert.Equal(DataManager.Instance.GetCardData(23).itemSprite, Bubble.iconImage.sprite);
        Assert.Equal("start_mouse", Cat.CurrentAnimationName);
        GameData saved = Saved();
        Assert.False(saved.isCatMissionStart);
        Assert.Equal(2, saved.catMissionStartLevel);

        // The zoom: the room holder grows to twice its size, the first mission's description shows, and both go back.
        host.Advance(1.5f);
        Assert.Equal(2f, Director.scene.roomHolder.localScale.x, 2);
        Assert.True(Director.scene.missionDescription.gameObject.ActiveSelf);
        host.Advance(4f);
        Assert.Equal(1f, Director.scene.roomHolder.localScale.x, 3);
        Assert.False(Director.scene.missionDescription.gameObject.ActiveSelf);
        Assert.False(Director.IsFilmPlaying);
        Assert.False(UI.blockerObj.ActiveSelf);
    }

    /// <summary>
    /// The toast is already created while the director holds the stage, but it must wait, and
    /// nothing of it may be drawn over the bubble.
    /// </summary>
    [Fact]
    public void The_quest_toast_stays_out_of_sight_while_the_film_holds_the_stage_and_comes_in_once_it_is_given_back()
    {
        StartHome("\"levelIndex\":2");
        // Home start counts the day's visit quest; its toast arrives as the mission's zoom takes the stage.
        Assert.True(host.RunUntil(() => Director.HoldsStage, 3f));
        PopupQuestCompleted toast = UI.PopupQuestCompleted;
        Assert.NotNull(toast);
        // Samples every half second for up to 4 s. The loop leaves as soon as the stage is given
        // back, since the toast may come in from then on and the checks below would no longer
        // hold.
        for (int i = 0; i < 8; i++)
        {
            host.Advance(0.5f);
            if (!Director.HoldsStage) break;
            Assert.True(toast.IsWaiting);
            Assert.DoesNotContain(DrawnOver.Find(Bubble.rectTransform), c => c.graphic.transform.IsChildOf(toast.transform));
        }
        Assert.True(host.RunUntil(() => !Director.HoldsStage, 5f));
        // First the slide in, then the showing time and the slide out, each with a small margin so
        // that the last frame has been reached.
        host.Advance(PopupQuestCompleted.SlideSeconds + 0.1f);
        Assert.False(toast.IsWaiting);
        Assert.Equal(toast.shownY, toast.anim.anchoredPosition.y, 1);
        host.Advance(PopupQuestCompleted.ShowSeconds + PopupQuestCompleted.SlideSeconds + 0.2f);
        Assert.False(toast.gameObject.ActiveSelf);
    }

    /// <summary>
    /// The record starts with mission 0 begun at level 2. A visit home at level 2 is a loss, and
    /// one at level 3 is a win.
    /// </summary>
    [Fact]
    public void Losses_keep_the_started_pose_and_the_first_visit_after_a_win_plays_the_end_film_exactly_once()
    {
        StartHome("\"levelIndex\":2,\"isCatMissionStart\":false,\"catMissionStartLevel\":2");
        host.Advance(1f);
        for (int loss = 0; loss < 2; loss++)
        {
            BackHome();
            host.Advance(1f);
            Assert.True(Bubble.IsShown);
            Assert.Equal("start_mouse", Cat.CurrentAnimationName);
            Assert.False(Director.IsFilmPlaying);
            Assert.Equal(0, Record.catMissionIndex);
        }

        // A higher level than catMissionStartLevel is what marks the mission as won; nothing else
        // in the record is changed.
        Record.levelIndex = 3;
        BackHome();
        host.Step();
        Assert.True(Director.IsFilmPlaying);
        host.Advance(FilmSeconds + 0.2f);
        Assert.False(Director.IsFilmPlaying);
        Assert.False(UI.blockerObj.ActiveSelf);
        Assert.Equal("end_mouse", Cat.CurrentAnimationName);
        Assert.False(Bubble.IsShown);
        // The film moves to mission 1, raises the flag for a mission not yet begun, and notes
        // level 3 as the base for the next gate.
        Assert.Equal((1, true, 3), (Record.catMissionIndex, Record.isCatMissionStart, Record.catMissionPreviousLevel));

        // The next mission waits two levels: home again at the same level shows no film and no bubble.
        BackHome();
        host.Advance(1f);
        Assert.False(Director.IsFilmPlaying);
        Assert.False(Bubble.IsShown);
        Assert.Equal(1, Record.catMissionIndex);
    }

    /// <summary>
    /// The moments lie on both sides of the smoke, as close as 0.1 s (2.95 s and 3.15 s), because
    /// the saved record may change only there. The last one falls after the film has ended.
    /// </summary>
    public static IEnumerable<object[]> QuitMoments() => [[0.05f], [0.6f], [1.5f], [FilmToSmoke - 0.1f], [FilmToSmoke + 0.1f], [FilmToSmoke + 1f], [FilmSeconds + 0.5f]];

    /// <summary>
    /// The store is read at the chosen moment, and the rules are then asked what a new start would
    /// make of it, so no second launch is needed.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuitMoments))]
    public void A_quit_during_the_end_film_neither_replays_a_done_mission_nor_skips_the_next(float quitAt)
    {
        StartHome("\"levelIndex\":3,\"isCatMissionStart\":false,\"catMissionStartLevel\":2");
        host.Advance(quitAt);
        GameData saved = Saved();
        // The index is held at 23, the last mission, so that a finished list could not run past
        // the end of the array.
        CatMissionData next = DataManager.Instance.catMissionWrapperSo.missions[Math.Min(saved.catMissionIndex, 23)];
        if (quitAt < FilmToSmoke)
        {
            // Not done yet: the next start finds the mission finished and plays its whole film again.
            Assert.Equal((0, false, 2), (saved.catMissionIndex, saved.isCatMissionStart, saved.catMissionStartLevel));
            Assert.False(CatMissionRules.IsStarted(saved));
        }
        else
        {
            // Done and saved: the next start shows the next mission waiting for its gate, with no film.
            Assert.Equal((1, true, 3), (saved.catMissionIndex, saved.isCatMissionStart, saved.catMissionPreviousLevel));
            // The mission ended at level 3, so the gate is level 5 at the earliest and the saved
            // level 3 is below it.
            Assert.Equal(CatMissionOutcome.BeforeLevelGate, CatMissionRules.Decide(0, saved, next));
        }
    }

    /// <summary>
    /// One second in is well before the smoke, so the mission is not done yet and its film is still
    /// owed to the player.
    /// </summary>
    [Fact]
    public void A_film_cut_short_by_hiding_the_room_gives_back_input_and_zoom_and_plays_again_when_the_room_shows()
    {
        StartHome("\"levelIndex\":3,\"isCatMissionStart\":false,\"catMissionStartLevel\":2");
        host.Advance(1f);
        Assert.True(UI.blockerObj.ActiveSelf);
        GameObject room = Director.gameObject;
        // Hiding the director's object cuts the film off midway. The input blocker and the flying
        // item must go within a step, or the player would be left unable to tap.
        room.SetActive(false);
        host.Step();
        Assert.False(UI.blockerObj.ActiveSelf);
        Assert.False(Director.scene.catMissionItemImage.gameObject.ActiveSelf);

        room.SetActive(true);
        // The test sets the mission up again itself after showing the room. The film starts from
        // the beginning, hence the full length to wait.
        Director.SetupCatMission();
        host.Advance(FilmSeconds + 0.2f);
        Assert.Equal(1, Record.catMissionIndex);
        Assert.False(UI.blockerObj.ActiveSelf);
    }

    [Fact]
    public void A_mission_whose_decor_is_not_bought_shows_no_bubble_even_past_its_level_gate()
    {
        // Mission 2 (the milk) needs the living room's plant.
        StartHome("\"levelIndex\":30,\"catMissionIndex\":2,\"catMissionPreviousLevel\":5");
        // Level 30 is past the gate, so the missing plant is the only thing that holds the mission
        // back. The flag stays true because a mission that is held back has not begun.
        host.Step();
        Assert.False(Bubble.IsShown);
        Assert.True(Record.isCatMissionStart);
        Assert.False(Director.IsFilmPlaying);
        // Without a mission to show, the cat either walks or takes the end pose of one of the two
        // missions already done.
        Assert.True(Director.IsWalking || Cat.CurrentAnimationName is "end_mouse" or "end_wool_roll");
    }

    /// <summary>
    /// The set-up picks anew on each call, so forty calls collect what it can show. Comparing whole
    /// sets checks both ways: the walk and both finished poses must turn up, and nothing of the
    /// unfinished milk mission may.
    /// </summary>
    [Fact]
    public void A_replay_that_draws_an_unfinished_mission_idles_and_walks_instead()
    {
        // Missions 0 and 1 done; the milk waits for level 6.
        StartHome("\"levelIndex\":4,\"catMissionIndex\":2,\"catMissionPreviousLevel\":3");
        var seen = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            Assert.Equal(CatMissionOutcome.BeforeLevelGate, Director.SetupCatMission());
            host.Step();
            seen.Add(Director.IsWalking ? "walk" : Cat.CurrentAnimationName);
        }
        Assert.Equal(new HashSet<string> { "walk", "end_mouse", "end_wool_roll" }, seen);
    }

    [Fact]
    public void A_room_without_routes_idles_at_one_of_its_standing_places()
    {
        StartHome("\"levelIndex\":2");
        host.Advance(6f);
        CatRoomDirector director = Director;
        CatRoomPoints points = director.points;
        // With the routes gone, the director has only the standing places to choose from.
        points.walkPointsWrappers.Clear();
        // The bathroom has no mission before the living room's are done: it idles.
        director.Initialize(RoomName.Bathroom, points, director.decor, director.scene, Record);
        Assert.Equal(CatMissionOutcome.IdleAndWalk, director.SetupCatMission());
        Assert.False(director.IsWalking);
        Transform body = Cat.transform.parent;
        // The cat's parent is the body that is moved, so its position is the one to compare. Any
        // of the standing places will do.
        Assert.Contains(points.catPoints, p => Vector3.Distance(body.position, p.position) < 0.01f);
        host.Advance(3.5f);
        Assert.Contains(Cat.CurrentAnimationName, new[] { "idle_2", "idle_3" });
    }

    [Fact]
    public void Idling_and_walking_goes_back_and_forth_along_a_route_with_a_flip_at_each_end()
    {
        StartHome("\"levelIndex\":2");
        host.Advance(6f);
        CatRoomDirector director = Director;
        // Mission 0 belongs to the living room, so a director set to the bathroom has nothing to
        // play and goes idling and walking. The living room's points are kept, as only the route
        // matters here.
        director.Initialize(RoomName.Bathroom, director.points, director.decor, director.scene, Record);
        director.SetupCatMission();
        Assert.True(director.IsWalking);
        Transform body = Cat.transform.parent;
        List<Transform> route = director.points.walkPointsWrappers[0].points;
        Assert.True(Vector3.Distance(body.position, route[0].position) < 0.01f);
        Assert.Equal("walk_start", Cat.CurrentAnimationName);
        // Facing is the sign of the horizontal scale: negative on the way out, and the same size
        // with the opposite sign on the way back.
        float facing = Cat.transform.localScale.x;
        Assert.True(facing < 0f);

        // Just past the start and the walk itself, so the cat has reached the last point and the
        // closing clip has begun.
        host.Advance(CatRoomDirector.WalkStartSeconds + director.points.walkDuration + 0.05f);
        Assert.True(Vector3.Distance(body.position, route[^1].position) < 0.5f);
        Assert.Equal("walk_end", Cat.CurrentAnimationName);
        // Sits through the whole pause at the far end: the closing clip, the idle after it, 3 s of
        // idling and the idle before the next walk. The extra 0.1 s steps past the flip that
        // starts the return.
        host.Advance(CatRoomDirector.WalkEndSeconds + CatRoomDirector.AfterWalkIdleSeconds + 3f + CatRoomDirector.BeforeWalkIdleSeconds + 0.1f);
        Assert.Equal(-facing, Cat.transform.localScale.x);
        // The return takes as long as the way out and ends where the route began.
        host.Advance(CatRoomDirector.WalkStartSeconds + director.points.walkDuration);
        Assert.True(Vector3.Distance(body.position, route[0].position) < 0.5f);
    }
}
