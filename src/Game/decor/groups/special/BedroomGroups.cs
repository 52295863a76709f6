/*
 * Links the bed and makeup table looks to the cat's mission animations, using the flag and reapply
 * cycle of MissionDecorGroup. Both loop their animation in the chosen cat's skin, and the makeup
 * table also sets the animation of the cat in the room.
 */
using Engine;

public sealed class BedroomBedOption : MissionDecorOption
{
    public string bedAnimation = DecorLookRig.Bed;
}

/// <summary>The bed: the chosen cat asleep in it.</summary>
public sealed class BedroomBedGroup : MissionDecorGroup
{
    public bool isBedAnimation;

    public void EndBedAnimation()
    {
        isBedAnimation = true;
        // The flag is already set, so a bed look shown later still gets the animation.
        if (Active<BedroomBedOption>() is not { } o) return;
        o.ApplyCatSkin();
        o.PlayAnimation(o.bedAnimation, true);
    }

    protected override void ReapplyMissionAnimations()
    {
        if (isBedAnimation) EndBedAnimation();
    }

    protected override void ClearMissionFlags() => isBedAnimation = false;
}

public sealed class BedroomMakeupOption : MissionDecorOption
{
    public string mirrorAnimation = DecorLookRig.Mirror;
}

/// <summary>The makeup table: the chosen cat in its mirror.</summary>
public sealed class BedroomMakeupGroup : MissionDecorGroup
{
    public bool isMirrorAnimation;

    public void EndMirrorAnimation()
    {
        isMirrorAnimation = true;
        if (Active<BedroomMakeupOption>() is not { } o) return;
        o.ApplyCatSkin();
        o.PlayAnimation(o.mirrorAnimation, true);
        // Reached only when a makeup look is shown; a look change runs it again, which restarts
        // the cat's animation as well.
        if (DecorManager.InstanceExisted() && DecorManager.Instance.CatHome is { } cat) cat.SetAnimation(CatSkeleton.Bedroom.EndMakeup);
    }

    protected override void ReapplyMissionAnimations()
    {
        if (isMirrorAnimation) EndMirrorAnimation();
    }

    protected override void ClearMissionFlags() => isMirrorAnimation = false;
}
