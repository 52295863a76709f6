/*
 * Plays an Animator, ParticleSystem and SkeletonAnimation in a world driven by the inherited host
 * and checks what they report after set amounts of game time. The tests build their own objects,
 * advance whole frames through Step or Advance, then read state, particle counts or the quads a
 * rig emits. The skeleton tests share one two-bone rig, whose sizes and key times supply the
 * expected numbers. No graphics device is needed, since a rig draws into a DrawList that the test
 * can inspect.
 */
namespace Engine.Tests.Animation;

public class AnimatorTests : WorldTest
{
    /// <summary>
    /// The null source lets a trigger move the controller out of Idle without a transition that
    /// names Idle. FadeIn falls back to Idle by itself through nextWhenDone, and its clip writes
    /// each sampled time into the list, so a test can see where the sampling ended.
    /// </summary>
    private static AnimatorController FadeController(List<string> sampled) => new AnimatorController("Idle")
        .AddState("Idle", new AnimationClip("idle", 1f, (_, _) => { }, loop: true))
        .AddState("FadeIn", new AnimationClip("fade_in", 0.5f, (go, t) => sampled.Add($"in {t:0.00}")), nextWhenDone: "Idle")
        .AddState("FadeOut", new AnimationClip("fade_out", 0.25f))
        .AddTransition(null, "FadeIn", "FadeIn")
        .AddTransition(null, "FadeOut", "FadeOut");

    [Fact]
    public void TriggersMoveBetweenStatesAndClipLengthsAreKnown()
    {
        var sampled = new List<string>();
        var anim = new GameObject("a").AddComponent<Animator>();
        anim.runtimeAnimatorController = FadeController(sampled);
        Assert.Equal("Idle", anim.CurrentStateName);
        Assert.Equal(new[] { 1f, 0.5f, 0.25f }, anim.runtimeAnimatorController.animationClips.Select(c => c.length));
        // The transition is taken inside SetTrigger, before a frame runs, and uses the trigger up.
        anim.SetTrigger("FadeIn");
        Assert.Equal("FadeIn", anim.CurrentStateName);
        Assert.False(anim.IsTriggerSet("FadeIn"));
        // 0.6 s runs past the 0.5 s clip, so the state returns to Idle. The last sample must still
        // be the clip's exact end, 0.50, and not a time beyond it.
        host.Advance(0.6f);
        Assert.Equal("Idle", anim.CurrentStateName);
        Assert.Equal("in 0.50", sampled.Last(s => s.StartsWith("in")));
    }

    /// <summary>
    /// A trigger that the current state has no use for stays set and fires once a state that
    /// listens for it is entered. ResetTrigger is the way to withdraw it, which the second half
    /// shows by staying in B.
    /// </summary>
    [Fact]
    public void ATriggerWithNoTransitionWaitsUntilReset()
    {
        var anim = new GameObject("a").AddComponent<Animator>();
        anim.runtimeAnimatorController = new AnimatorController("A")
            .AddState("A", null).AddState("B", null)
            .AddTransition("B", "go", "A");
        anim.SetTrigger("go");
        Assert.True(anim.IsTriggerSet("go"));
        // Play only changes the state. The waiting trigger is taken in the following step and
        // leads from B back to A.
        anim.Play("B");
        host.Step();
        Assert.Equal("A", anim.CurrentStateName);
        anim.SetTrigger("go");
        anim.ResetTrigger("go");
        anim.Play("B");
        host.Step();
        Assert.Equal("B", anim.CurrentStateName);
    }
}

public class ParticleTests : WorldTest
{
    private static Sprite Dot() => Sprite.Create(new Texture("dot", 2, 2, new byte[16]));

    [Fact]
    public void BurstsLiveTheirLifetimeAndStopping()
    {
        var go = new GameObject("fx");
        var ps = go.AddComponent<ParticleSystem>();
        // The burst of 12 is cut to maxParticles, giving 10, and with a rate of 0 nothing is added
        // later. The burst comes within Play itself, as the count is read before a frame has run.
        ps.settings = new ParticleSettings { playOnAwake = false, burstCount = 12, rateOverTime = 0, startLifetime = 0.5f, duration = 0.2f, maxParticles = 10 };
        ps.sprite = Dot();
        ps.Play();
        Assert.Equal(10, ps.particleCount);
        Assert.True(ps.isPlaying);
        // 0.6 s outlasts both the emission time of 0.2 s and the particle lifetime of 0.5 s, so
        // nothing is left alive.
        host.Advance(0.6f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void PlayReachesChildSystems()
    {
        var parent = new GameObject("fx");
        var a = parent.AddComponent<ParticleSystem>();
        var child = new GameObject("c"); child.transform.SetParent(parent.transform);
        var b = child.AddComponent<ParticleSystem>();
        a.settings.playOnAwake = b.settings.playOnAwake = false;
        // No frame is stepped here: both Play and Stop must reach the child system within the
        // call.
        a.Play();
        Assert.True(b.isPlaying);
        a.Stop();
        Assert.False(b.isEmitting);
    }
}

public class SkeletonTests : WorldTest
{
    /// <summary>A two-bone rig with a "nod" loop and a short "blink", every sprite a plain 4 x 4 picture.</summary>
    internal static SkeletonData Rig()
    {
        // One rig unit equals one world unit, so the head at y 10 with its centred 4 x 4 picture
        // has its top left corner at (-2, 12). The pose rate tests rely on that number.
        var data = new SkeletonData { name = "cat", unitsPerWorldUnit = 1 };
        data.bones.Add(new SkeletonBoneData { name = "root" });
        data.bones.Add(new SkeletonBoneData { name = "head", parent = "root", y = 10 });
        data.slots.Add(new SkeletonSlotData { name = "head", bone = "head", attachment = "face" });
        data.skins.Add(new SkeletonSkinData { name = "default", attachments = { new SkeletonAttachmentData { slot = "head", name = "face", sprite = "plain" } } });
        // Both skins fill the same slot under the same attachment name, so changing the skin swaps
        // only the picture.
        data.skins.Add(new SkeletonSkinData { name = "hat", attachments = { new SkeletonAttachmentData { slot = "head", name = "face", sprite = "hat" } } });
        // Without a stated duration the length comes from the last key, here 1 s. The head turns
        // evenly from 0 to 20 degrees, so it moves in each frame until the loop wraps.
        data.animations.Add(new SkeletonAnimationData
        {
            name = "nod",
            bones = { new SkeletonBoneTimeline { bone = "head", keys = { new SkeletonBoneKey { time = 0, curve = "linear" }, new SkeletonBoneKey { time = 1, rotation = 20 } } } },
        });
        // There are no keys to take a length from, so the duration is given outright.
        data.animations.Add(new SkeletonAnimationData { name = "blink", duration = 0.5f });
        var sprites = new Dictionary<string, Sprite>();
        // A sprite is made at the first request for its name and reused afterwards. Its texture
        // carries the same name, which is how the skin test tells the pictures apart.
        data.spriteResolver = name => sprites.TryGetValue(name, out var s) ? s : sprites[name] = Sprite.Create(new Texture(name, 4, 4, new byte[64]));
        return data;
    }

    [Fact]
    public void QueuedAnimationsFollowAndCompleteFires()
    {
        var sa = new GameObject("cat").AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = Rig();
        sa.Initialize(true);
        int completes = 0;
        var first = sa.AnimationState.SetAnimation(0, "blink", false);
        first.Complete += _ => completes++;
        sa.AnimationState.AddAnimation(0, "nod", true, 0);
        Assert.Equal(1f, sa.skeletonDataAsset.FindAnimation("nod").Duration);
        // At 0.4 s the 0.5 s blink is still current. The next 0.2 s carry the track past its end,
        // which fires Complete once and brings in the queued nod.
        host.Advance(0.4f);
        Assert.Equal("blink", sa.AnimationState.GetCurrent(0).Animation.name);
        host.Advance(0.2f);
        Assert.Equal(1, completes);
        Assert.Equal("nod", sa.AnimationState.GetCurrent(0).Animation.name);
    }

    [Fact]
    public void SkinsReplaceAttachmentsAndTimeScaleZeroFreezes()
    {
        var sa = new GameObject("cat").AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = Rig();
        sa.Initialize(true);
        var list = new DrawList();
        sa.Emit(list);
        Assert.Equal("plain", list.Items[0].texture.name);
        sa.Skeleton.SetSkin("hat");
        // Without clearing, item 0 would still be the quad from the first skin.
        list.Clear();
        sa.Emit(list);
        Assert.Equal("hat", list.Items[0].texture.name);

        var e = sa.AnimationState.SetAnimation(0, "nod", true);
        sa.timeScale = 0;
        host.Advance(0.5f);
        Assert.Equal(0f, e.TrackTime);
        sa.timeScale = 1;
        host.Advance(0.5f);
        Assert.InRange(e.TrackTime, 0.49f, 0.52f);
    }
}

/// <summary>A rig at a pose rate: what the screen shows changes only at that rate, every rig in the same frames.</summary>
public class SkeletonPoseRateTests : WorldTest
{
    /// <summary>
    /// A rate of 0 means a new pose in every frame, as the full-rate rig below shows.
    /// </summary>
    private static SkeletonAnimation Nodding(float posesPerSecond)
    {
        var sa = new GameObject("cat").AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = SkeletonTests.Rig();
        sa.Initialize(true);
        sa.posesPerSecond = posesPerSecond;
        sa.AnimationState.SetAnimation(0, "nod", true);
        return sa;
    }

    /// <summary>
    /// The top left corner of the head's quad moves whenever a new head rotation is shown, so
    /// comparing it between frames reveals a pose change.
    /// </summary>
    private static Vector2 Corner(SkeletonAnimation sa)
    {
        var list = new DrawList();
        sa.Emit(list);
        return list.Items[0].tl;
    }

    [Fact]
    public void Rigs_at_a_pose_rate_change_together_at_that_rate_while_their_time_runs_every_frame()
    {
        var a = Nodding(30);
        host.Step();
        // Starting b one frame after a gives the two different track times. They must still change
        // in the same frames, so the pose beat cannot hang on when a rig started.
        var b = Nodding(30);   // a frame later
        var full = Nodding(0);
        host.Step();
        int aChanges = 0, fullChanges = 0;
        Vector2 lastA = Corner(a), lastB = Corner(b), lastFull = Corner(full);
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            bool aMoved = Corner(a) != lastA, bMoved = Corner(b) != lastB;
            Assert.Equal(aMoved, bMoved);
            if (aMoved) aChanges++;
            if (Corner(full) != lastFull) fullChanges++;
            (lastA, lastB, lastFull) = (Corner(a), Corner(b), Corner(full));
        }
        // The loop covers 30 frames of 1/60 s, half a second, so 30 poses a second give about 15
        // changes. One more or less is allowed for where the beat falls.
        Assert.InRange(aChanges, 14, 16);
        Assert.Equal(30, fullChanges);
        // Rig a has run 2 + 30 = 32 frames. Its track time must match that count even though its
        // picture changed only about half as often.
        Assert.InRange(a.AnimationState.GetCurrent(0).TrackTime, 31.5f / 60, 32.5f / 60);
    }

    /// <summary>
    /// At 30 poses a second a rig holds its picture for about every other frame. A newly set
    /// animation must not wait for that beat, or the old nod would linger on screen.
    /// </summary>
    [Fact]
    public void A_new_animation_shows_its_first_pose_in_the_next_frame()
    {
        var sa = Nodding(30);
        host.Step(20);
        Vector2 nodded = Corner(sa);
        sa.AnimationState.SetAnimation(0, "nod", true);
        host.Step();
        Assert.NotEqual(nodded, Corner(sa));
        Assert.True(Vector2.Distance(Corner(sa), new Vector2(-2, 12)) < 0.5f, Corner(sa).ToString());
    }
}
