namespace Engine;

/// <summary>The pose and the playing animations of one rig, shared by the world and interface skeletons.</summary>
internal sealed class SkeletonPlayer
{
    public Skeleton skeleton;
    public AnimationState state;
    /// <summary>Poses a second (0: a pose every frame); the animations' times and events still run every frame.</summary>
    public float posesPerSecond;
    private long lastSlot = long.MinValue;
    private bool poseDue;

    /// <summary>Builds the pose and state for <paramref name="data"/>; keeps them when they already match unless asked.</summary>
    public void Initialize(SkeletonData data, string skin, string animation, bool loop, bool overwrite)
    {
        if (data is null) return;
        if (skeleton is not null && !overwrite && skeleton.Data == data) return;
        skeleton = new Skeleton(data);
        skeleton.SetSkin(skin);
        state = new AnimationState(data);
        // A new animation shows its first pose at once, whatever the pose rate.
        state.Start += _ => poseDue = true;
        if (!string.IsNullOrEmpty(animation)) state.SetAnimation(0, animation, loop);
        state.Apply(skeleton);
    }

    /// <summary>
    /// Advances the animations by <paramref name="seconds"/>; at a pose rate, the pose is taken only when the
    /// world's real clock (<paramref name="clock"/>) enters a new step of it, so every rig at that rate poses in
    /// the same frames and the screen changes in those frames only.
    /// </summary>
    public void Advance(float seconds, float clock)
    {
        if (skeleton is null) return;
        state.Update(seconds);
        if (posesPerSecond > 0)
        {
            long slot = (long)MathF.Floor(clock * posesPerSecond);
            if (slot == lastSlot && !poseDue) return;
            lastSlot = slot;
        }
        poseDue = false;
        state.Apply(skeleton);
    }
}
