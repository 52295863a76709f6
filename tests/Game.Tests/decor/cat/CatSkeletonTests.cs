/*
 * Exercises the home room's cat by calling its public animation, skin, facing and pause methods,
 * then advancing the headless host and reading the result. Each test except the cat change first
 * goes through StartQuietAtHome, because a running director could set animations of its own
 * between the test's calls. Results come from the current animation name, the returned TrackEntry,
 * the world's log and the list of clips the audio backend played. Animation moves on only when a
 * test steps or advances the host, so durations are counted in host frames.
 */
using Engine;
using Game.Tests.Screens.Home;

namespace Game.Tests.Decor.Cat;

/// <summary>The cat living in the home room, driven as the rooms and screens drive it.</summary>
public sealed class CatSkeletonTests : CatScenesTest
{
    private CatSkeleton Cat => PanelHome.Instance.homeCat;

    /// <summary>At home with the room's own cat life stopped, so only the test drives the cat.</summary>
    private void StartQuietAtHome()
    {
        // The room has to exist before its director can be switched off, so the start comes first.
        StartAtHome();
        DecorManager.Instance.CurrentHomeRoom.catDirector.enabled = false;
    }

    /// <summary>
    /// The count is a running total of exact name matches, so tests compare totals: a sound that
    /// has stopped shows as an unchanged number.
    /// </summary>
    private int Plays(string clip) => Backend.Played.Count(c => c == clip);

    /// <summary>The animations shown frame by frame over <paramref name="seconds"/>, as (name, seconds shown) runs.</summary>
    private List<(string name, float seconds)> Watch(float seconds)
    {
        // Steps the host one frame at a time and run-length encodes the animation names. Two plays
        // of the same animation back to back merge into one longer run, so an idle_1 following an
        // idle_1 would show as about 6 s and fail the duration check.
        var runs = new List<(string name, float seconds)>();
        for (float t = 0f; t < seconds; t += HeadlessHostFrame)
        {
            host.Step();
            string name = Cat.CurrentAnimationName;
            // The run is a value tuple, so it is replaced in the list with a longer one; it cannot
            // be changed in place.
            if (runs.Count > 0 && runs[^1].name == name) runs[^1] = (name, runs[^1].seconds + HeadlessHostFrame);
            else runs.Add((name, HeadlessHostFrame));
        }
        return runs;
    }

    private const float HeadlessHostFrame = Engine.Hosting.HeadlessHost.FrameSeconds;

    [Fact]
    public void The_random_idle_shows_idle_1_for_3_s_then_idle_2_for_3_s_or_idle_3_for_2_733_s_in_turn()
    {
        StartQuietAtHome();
        Cat.SetRandomFullIdleAnimation();
        List<(string name, float seconds)> runs = Watch(90f);

        // The last run is cut off by the end of the watch.
        List<(string name, float seconds)> whole = runs.Take(runs.Count - 1).ToList();
        // Even positions must be idle_1 and odd ones a variant, which proves the strict
        // alternation. idle_2 is held to the same length as idle_1, and only idle_3 has its own.
        for (int i = 0; i < whole.Count; i++)
        {
            (string name, float shown) = whole[i];
            if (i % 2 == 0) Assert.Equal("idle_1", name);
            else Assert.Contains(name, new[] { "idle_2", "idle_3" });
            float expected = name == "idle_3" ? CatSkeleton.Idle3Seconds : CatSkeleton.Idle1Seconds;
            Assert.InRange(shown, expected - 0.02f, expected + 0.02f);
        }
        // A pair lasts about 5.7 to 6 s, so 90 s gives some 15 random picks in which both variants
        // have to turn up.
        Assert.Contains(whole, r => r.name == "idle_2");
        Assert.Contains(whole, r => r.name == "idle_3");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_idle_is_ambient_half_rate_and_held_still_with_reduced_motion_while_a_walk_plays_every_frame(bool reduced)
    {
        StartQuietAtHome();
        ComfortSettings.ReducedMotion = reduced;
        TrackEntry idle = Cat.SetAnimation(CatSkeleton.Full.Idle1);
        host.Advance(1f);
        // The last argument is a number of decimal places, so the time is compared to the nearest
        // tenth of a second.
        Assert.Equal(reduced ? 0f : 1f, idle.TrackTime, 1);
        TrackEntry walk = Cat.SetAnimation(CatSkeleton.Full.Walk);
        host.Advance(0.5f);
        // The walk must advance in both cases, which shows that reduced motion holds the ambient
        // idle and not animation as a whole.
        Assert.Equal(0.5f, walk.TrackTime, 1);
        var rig = CatRigView.Find(Cat.gameObject);
        // A rate of 0 means no limit, so the walk is posed on each frame; the head idle set next
        // brings the ambient limit back.
        Assert.Equal(0f, rig.PosesPerSecond);
        Cat.SetAnimation(CatSkeleton.Head.Idle2);
        Assert.Equal(CatSkeleton.IdlePosesPerSecond, rig.PosesPerSecond);
    }

    [Fact]
    public void Setting_an_animation_stops_the_random_idle_and_it_loops_unless_told_not_to()
    {
        StartQuietAtHome();
        TrackEntry walk = Cat.SetAnimation(CatSkeleton.Full.Walk);
        // Ten seconds outlasts several idle turns of about 3 s, so a random idle still running
        // would have replaced the walk by now.
        host.Advance(10f);
        Assert.Equal("walk", Cat.CurrentAnimationName);
        Assert.True(walk.Loop);

        TrackEntry once = Cat.SetAnimation(CatSkeleton.Bathroom.EndSoap, false);
        Assert.False(once.Loop);
        Assert.Equal("end_soap", Cat.CurrentAnimationName);
        Assert.Equal("end_fish", Cat.SetAnimation(CatSkeleton.Kitchen.EndFish).Animation.name);
        Assert.Equal("start_bed", Cat.SetAnimation(CatSkeleton.Bedroom.StartBed).Animation.name);
        Assert.Equal("end_pc", Cat.SetAnimation(CatSkeleton.WorkRoom.EndPC).Animation.name);
    }

    [Fact]
    public void A_living_room_sound_repeats_once_each_play_through_until_another_animation_is_set()
    {
        StartQuietAtHome();
        Cat.SetAnimation(CatSkeleton.LivingRoom.StartMilk);
        float length = Cat.DurationOf("start_milk");
        // The first sound comes with the call itself, before any frame is stepped.
        Assert.Equal(1, Plays(nameof(LivingRoomSound.StartMilk)));

        // Two and a half lengths give plays starting at 0, 1 and 2 lengths, hence three sounds.
        host.Advance(length * 2.5f);
        Assert.Equal(3, Plays(nameof(LivingRoomSound.StartMilk)));

        Cat.SetAnimation(CatSkeleton.Full.Idle1);
        host.Advance(length * 3f);
        Assert.Equal(3, Plays(nameof(LivingRoomSound.StartMilk)));

        Cat.SetAnimation(CatSkeleton.LivingRoom.EndBook);
        // Starting the random idle must cancel the repeat just as setting an animation does,
        // leaving only the sound from the first play.
        Cat.SetRandomFullIdleAnimation();
        host.Advance(Cat.DurationOf("end_book") * 2f);
        Assert.Equal(1, Plays(nameof(LivingRoomSound.EndBook)));
    }

    [Fact]
    public void A_queued_face_animation_follows_the_current_one_and_loops()
    {
        StartQuietAtHome();
        // The sad face does not loop, so it has an end at which the queued idle can take over;
        // until then it stays current.
        Cat.SetAnimation(CatSkeleton.Head.Sad, false);
        Cat.AddRandomHeadIdleAnimation();
        Assert.Equal("head_sad", Cat.CurrentAnimationName);

        host.Advance(Cat.DurationOf("head_sad") + 0.1f);
        string idle = Cat.CurrentAnimationName;
        Assert.Contains(idle, new[] { "head_idle_1", "head_idle_2" });
        // Two further lengths with the same name, together with the loop flag, show that the
        // queued idle repeats and is not drawn again.
        host.Advance(Cat.DurationOf(idle) * 2f);
        Assert.Equal(idle, Cat.CurrentAnimationName);
        Assert.True(Cat.state.GetCurrent(CatSkeleton.Track).Loop);
    }

    /// <summary>
    /// The turns set a fixed sign whatever the start, negative for left and positive for right,
    /// while FlipX negates: 1.5 becomes -1.5 and back.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "TurnLeft", -1.5f)]
    [InlineData(-1.5f, "TurnLeft", -1.5f)]
    [InlineData(-1.5f, "TurnRight", 1.5f)]
    [InlineData(1.5f, "TurnRight", 1.5f)]
    [InlineData(1.5f, "FlipX", -1.5f)]
    [InlineData(-1.5f, "FlipX", 1.5f)]
    public void Facing_changes_only_the_sign_of_the_x_scale(float startX, string turn, float endX)
    {
        StartQuietAtHome();
        Cat.transform.localScale = new Vector3(startX, 1.5f, 1f);
        // Attribute arguments must be constants, so the cases carry a method name that is mapped
        // to a delegate here.
        Action act = turn switch { "TurnLeft" => Cat.TurnLeft, "TurnRight" => Cat.TurnRight, _ => Cat.FlipX };
        act();
        Assert.Equal(new Vector3(endX, 1.5f, 1f), Cat.transform.localScale);
    }

    [Fact]
    public void Skins_follow_the_room_looks_and_reset_and_an_unknown_look_keeps_the_skin()
    {
        StartQuietAtHome();
        Cat.ChangeDumbbellSkin(2);
        Assert.Equal("dumbbell_2", Cat.SkinName);
        Cat.ChangePcSkin(0);
        Assert.Equal("pc_0", Cat.SkinName);
        // There is no dumbbell skin 3, so the call logs an error and the pc_0 skin set before it
        // stays on.
        Cat.ChangeDumbbellSkin(3);
        Assert.Equal("pc_0", Cat.SkinName);
        Assert.True(world.Log.Contains("no dumbbell skin 3", LogLevel.Error));
        Cat.ResetSkin();
        Assert.Equal(CatSkeleton.DefaultSkin, Cat.SkinName);
    }

    [Fact]
    public void A_paused_cat_holds_its_pose_until_unpaused()
    {
        StartQuietAtHome();
        TrackEntry entry = Cat.SetAnimation(CatSkeleton.Full.Idle2);
        host.Advance(0.5f);
        Cat.PauseAnimation();
        float held = entry.TrackTime;
        host.Advance(1f);
        Assert.Equal(held, entry.TrackTime);

        Cat.UnpauseAnimation();
        host.Advance(0.5f);
        // The entry resumes from the held time. Had the paused second been counted, it would stand
        // near held + 1.5.
        Assert.InRange(entry.TrackTime, held + 0.45f, held + 0.55f);
    }

    [Fact]
    public void Changing_cat_gives_the_figure_that_cats_rig_and_a_fresh_animation_state()
    {
        StartAtHome(",\"catIndex\":1");
        AnimationState before = Cat.state;
        Cat.ChangeCat(9);

        Assert.Same(DataManager.Instance.GetCatData(9), Cat.catData);
        Assert.Equal("cat_9", Cat.skeleton.Data.name);
        // A TrackEntry taken before the change belongs to the old state, and the new state starts
        // with nothing playing, so callers must set an animation again.
        Assert.NotSame(before, Cat.state);
        Assert.Null(Cat.CurrentAnimationName);
        Assert.Equal("idle_1", Cat.SetAnimation(CatSkeleton.Full.Idle1).Animation.name);
    }

    [Fact]
    public void A_cat_not_yet_chosen_or_without_a_rig_logs_and_plays_nothing()
    {
        StartQuietAtHome();
        // This cat has neither chosen data nor a rig component, so it reaches both errors: first
        // no cat chosen, then no skeleton to show it on.
        var bare = new GameObject("BareCat", true, UI.formCanvas.transform).AddComponent<CatSkeleton>();
        Assert.Null(bare.SetAnimation(CatSkeleton.Head.Happy));
        Assert.True(world.Log.Contains("no cat chosen yet", LogLevel.Error));
        bare.ChangeCat(0);
        Assert.True(world.Log.Contains("no skeleton animation or skeleton graphic", LogLevel.Error));
        Cat.ChangeCat(42);
        Assert.True(world.Log.Contains("cat 42 has no rig", LogLevel.Error));
        // The failed change to cat 42 must leave the home cat able to play.
        Assert.NotNull(Cat.SetAnimation(CatSkeleton.Full.Idle1));
    }
}
