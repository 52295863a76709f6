namespace Engine;

/// <summary>An animation playing (or queued) on a track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, SkeletonAnimationData animation, bool loop, float delay)
    {
        TrackIndex = track; Animation = animation; Loop = loop; Delay = delay;
    }

    /// <summary>The track the entry plays on.</summary>
    public int TrackIndex { get; }
    /// <summary>The animation played.</summary>
    public SkeletonAnimationData Animation { get; }
    /// <summary>Repeat the animation instead of stopping at its end.</summary>
    public bool Loop;
    /// <summary>Multiplies the speed of this entry only.</summary>
    public float TimeScale = 1f;
    /// <summary>Seconds before a queued entry starts, counted from the end of the one before it.</summary>
    public float Delay;
    /// <summary>Seconds played.</summary>
    public float TrackTime { get; internal set; }
    /// <summary>The entry queued to play after this one, or null.</summary>
    public TrackEntry Next { get; internal set; }
    internal int completedLoops;
    internal bool started;

    /// <summary>Raised each time the animation reaches its end (every loop when looping).</summary>
    public event Action<TrackEntry> Complete;
    /// <summary>Raised when the entry stops being played (replaced or cleared).</summary>
    public event Action<TrackEntry> End;
    /// <summary>Raised for the animation's named events.</summary>
    public event Action<TrackEntry, string> Event;

    /// <summary>Position within the animation in seconds: wrapped when looping, else held at the end.</summary>
    public float AnimationTime => Loop && Animation.Duration > 0 ? TrackTime % Animation.Duration : MathF.Min(TrackTime, Animation.Duration);
    /// <summary>True once a non-looping animation has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(string n) => Event?.Invoke(this, n);
}

/// <summary>
/// Plays animations of a rig on tracks (higher tracks apply over lower ones), with queued animations and a
/// time scale. Setting an animation replaces the track's current one at once.
/// </summary>
public sealed class AnimationState
{
    private readonly SkeletonData data;
    private readonly List<TrackEntry> tracks = new();

    /// <summary>Makes an empty state for the animations of <paramref name="data"/>.</summary>
    public AnimationState(SkeletonData data) { this.data = data; }

    /// <summary>Multiplies the speed of every track.</summary>
    public float TimeScale = 1f;

    /// <summary>Raised when any entry completes a play-through.</summary>
    public event Action<TrackEntry> Complete;
    /// <summary>Raised when an entry starts playing.</summary>
    public event Action<TrackEntry> Start;
    /// <summary>Raised when an entry stops being played (replaced or cleared).</summary>
    public event Action<TrackEntry> End;

    /// <summary>The entry playing on a track, or null.</summary>
    public TrackEntry GetCurrent(int track) => track < tracks.Count ? tracks[track] : null;

    /// <summary>Replaces what the track plays with the named animation at once. Answers null (and logs) for an unknown name.</summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop)
    {
        var anim = data.FindAnimation(animationName);
        if (anim is null) { Debug.LogWarning($"Skeleton {data.name}: no animation '{animationName}'."); return null; }
        while (tracks.Count <= track) tracks.Add(null);
        var old = tracks[track];
        var entry = new TrackEntry(track, anim, loop, 0);
        tracks[track] = entry;
        if (old is not null) { old.RaiseEnd(); End?.Invoke(old); }
        StartEntry(entry);
        return entry;
    }

    /// <summary>Queues an animation after the last one on the track (or starts it if the track is empty).</summary>
    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay)
    {
        var anim = data.FindAnimation(animationName);
        if (anim is null) { Debug.LogWarning($"Skeleton {data.name}: no animation '{animationName}'."); return null; }
        while (tracks.Count <= track) tracks.Add(null);
        var entry = new TrackEntry(track, anim, loop, delay);
        var last = tracks[track];
        if (last is null) { tracks[track] = entry; StartEntry(entry); return entry; }
        while (last.Next is not null) last = last.Next;
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops the track's entry and raises its end.</summary>
    public void ClearTrack(int track)
    {
        if (track >= tracks.Count || tracks[track] is null) return;
        var e = tracks[track];
        tracks[track] = null;
        e.RaiseEnd(); End?.Invoke(e);
    }

    /// <summary>Stops every track.</summary>
    public void ClearTracks() { for (int i = 0; i < tracks.Count; i++) ClearTrack(i); }

    private void StartEntry(TrackEntry e)
    {
        e.started = true;
        Start?.Invoke(e);
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds, starting queued entries and raising events.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (int t = 0; t < tracks.Count; t++)
        {
            TrackEntry e = tracks[t];
            if (e is null) continue;
            float before = e.TrackTime;
            e.TrackTime += delta * e.TimeScale;
            float dur = e.Animation.Duration;
            FireEvents(e, before, e.TrackTime);
            if (dur <= 0) { if (!e.Loop) { e.RaiseComplete(); Complete?.Invoke(e); Advance(t, e, 0); } continue; }
            int loops = (int)(e.TrackTime / dur);
            if (loops > e.completedLoops && (e.Loop || e.completedLoops == 0))
            {
                e.completedLoops = e.Loop ? loops : 1;
                e.RaiseComplete();
                Complete?.Invoke(e);
            }
            // A queued entry starts once the current one has played through (at least once) plus its delay.
            if (e.Next is not null && e.TrackTime >= MathF.Max(dur, dur * e.completedLoops) + e.Next.Delay && e.completedLoops > 0)
                Advance(t, e, e.TrackTime - (MathF.Max(dur, dur * e.completedLoops) + e.Next.Delay));
        }
    }

    private void Advance(int track, TrackEntry from, float carry)
    {
        var next = from.Next;
        if (next is null) return;
        tracks[track] = next;
        from.RaiseEnd(); End?.Invoke(from);
        next.TrackTime = MathF.Max(0, carry);
        StartEntry(next);
    }

    private static void FireEvents(TrackEntry e, float from, float to)
    {
        var events = e.Animation.events;
        if (events.Count == 0) return;
        float dur = e.Animation.Duration;
        foreach (var ev in events)
        {
            // Works across loop boundaries by checking every pass between the two times.
            for (float pass = dur > 0 ? MathF.Floor(from / dur) : 0; dur > 0 && pass * dur <= to; pass++)
            {
                float at = pass * dur + ev.time;
                if (at > from && at <= to && (e.Loop || pass == 0)) e.RaiseEvent(ev.name);
            }
        }
    }

    /// <summary>Poses the skeleton: setup pose, then each track's animation at its time.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        for (int t = 0; t < tracks.Count; t++)
        {
            TrackEntry e = tracks[t];
            if (e is null || !e.started) continue;
            ApplyAnimation(skeleton, e.Animation, e.AnimationTime);
        }
    }

    private void ApplyAnimation(Skeleton sk, SkeletonAnimationData anim, float time)
    {
        foreach (var tl in anim.bones)
        {
            int b = data.BoneIndex(tl.bone);
            if (b < 0 || tl.keys.Count == 0) continue;
            Sample(tl.keys, time, out float x, out float y, out float rot, out float sx, out float sy);
            var setup = data.bones[b];
            ref Skeleton.Bone bone = ref sk.bones[b];
            bone.x = setup.x + x; bone.y = setup.y + y; bone.rotation = setup.rotation + rot;
            bone.scaleX = setup.scaleX * sx; bone.scaleY = setup.scaleY * sy;
        }
        foreach (var tl in anim.slots)
        {
            int s = data.SlotIndex(tl.slot);
            if (s < 0 || tl.keys.Count == 0) continue;
            SkeletonSlotKey k = tl.keys[0];
            int ki = 0;
            for (int i = 0; i < tl.keys.Count; i++) if (tl.keys[i].time <= time) { k = tl.keys[i]; ki = i; }
            if (time < tl.keys[0].time) continue;
            if (k.attachment is not null) sk.slots[s].attachment = k.attachment;
            float alpha = k.alpha;
            if (ki + 1 < tl.keys.Count)
            {
                var n = tl.keys[ki + 1];
                float span = n.time - k.time;
                if (span > 0) alpha = Mathf.Lerp(k.alpha, n.alpha, (time - k.time) / span);
            }
            sk.slots[s].alpha = alpha;
        }
    }

    private static void Sample(List<SkeletonBoneKey> keys, float time, out float x, out float y, out float rot, out float sx, out float sy)
    {
        SkeletonBoneKey a = keys[0], b = keys[0];
        if (time <= keys[0].time) { a = b = keys[0]; }
        else if (time >= keys[^1].time) { a = b = keys[^1]; }
        else
        {
            for (int i = 0; i + 1 < keys.Count; i++)
                if (time >= keys[i].time && time < keys[i + 1].time) { a = keys[i]; b = keys[i + 1]; break; }
        }
        float t = b.time > a.time ? (time - a.time) / (b.time - a.time) : 0;
        t = a.curve switch
        {
            "linear" => t,
            "stepped" => 0,
            "out" => 1 - (1 - t) * (1 - t),
            "in" => t * t,
            _ => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        };
        x = Mathf.LerpUnclamped(a.x, b.x, t);
        y = Mathf.LerpUnclamped(a.y, b.y, t);
        rot = Mathf.LerpUnclamped(a.rotation, b.rotation, t);
        sx = Mathf.LerpUnclamped(a.scaleX, b.scaleX, t);
        sy = Mathf.LerpUnclamped(a.scaleY, b.scaleY, t);
    }
}
