namespace Engine;

/// <summary>The pose and the playing animations of one rig, shared by the world and interface skeletons.</summary>
internal sealed class SkeletonPlayer
{
    public Skeleton skeleton;
    public AnimationState state;

    /// <summary>Builds the pose and state for <paramref name="data"/>; keeps them when they already match unless asked.</summary>
    public void Initialize(SkeletonData data, string skin, string animation, bool loop, bool overwrite)
    {
        if (data is null) return;
        if (skeleton is not null && !overwrite && skeleton.Data == data) return;
        skeleton = new Skeleton(data);
        skeleton.SetSkin(skin);
        state = new AnimationState(data);
        if (!string.IsNullOrEmpty(animation)) state.SetAnimation(0, animation, loop);
        state.Apply(skeleton);
    }

    public void Advance(float seconds)
    {
        if (skeleton is null) return;
        state.Update(seconds);
        state.Apply(skeleton);
    }
}
