/*
 * Links the bathtub and mirror looks to the cat's mission animations. An End method sets its flag
 * and plays the animation on the look now shown. MissionDecorGroup calls ReapplyMissionAnimations
 * after a look is previewed or changed, so the new look takes over the animation, and
 * ClearMissionFlags when the group is disabled.
 */
using Engine;

public sealed class BathroomBathtubOption : MissionDecorOption
{
    public string soapAnimation = DecorLookRig.Soap;
}

/// <summary>The bathtub: bubbles while the cat takes its soap bath.</summary>
public sealed class BathroomBathtubGroup : MissionDecorGroup
{
    public bool isSoapAnimation;

    public void EndSoapAnimation()
    {
        // Set even when no bathtub look is shown, so that the next look change can start the
        // animation.
        isSoapAnimation = true;
        if (Active<BathroomBathtubOption>() is { } o) o.PlayAnimation(o.soapAnimation, false);
    }

    protected override void ReapplyMissionAnimations()
    {
        if (isSoapAnimation) EndSoapAnimation();
    }

    protected override void ClearMissionFlags() => isSoapAnimation = false;
}

public sealed class BathroomMirrorOption : MissionDecorOption
{
    public string toothBrushAnimation = DecorLookRig.ToothBrush;
    public string mirrorAnimation = DecorLookRig.Mirror;
}

/// <summary>The mirror: the cat brushing its teeth or admiring itself in it, in the chosen cat's skin.</summary>
public sealed class BathroomMirrorGroup : MissionDecorGroup
{
    public bool isToothBrushAnimation, isMirrorAnimation;

    public void EndToothBrushAnimation()
    {
        isToothBrushAnimation = true;
        if (Active<BathroomMirrorOption>() is not { } o) return;
        // The skin goes first because SetSkin returns the slots to their setup pose, which would
        // disturb an animation already started.
        o.ApplyCatSkin();
        o.PlayAnimation(o.toothBrushAnimation, true);
        if (DecorManager.InstanceExisted() && DecorManager.Instance.CatHome is { } cat) cat.SetAnimation(CatSkeleton.Bathroom.EndToothBrush);
    }

    public void EndMirrorAnimation()
    {
        isMirrorAnimation = true;
        if (Active<BathroomMirrorOption>() is not { } o) return;
        o.ApplyCatSkin();
        o.PlayAnimation(o.mirrorAnimation, true);
        if (DecorManager.InstanceExisted() && DecorManager.Instance.CatHome is { } cat) cat.SetAnimation(CatSkeleton.Bathroom.EndMirror);
    }

    protected override void ReapplyMissionAnimations()
    {
        // Both animations loop on track 0, so only one can show; tooth brushing wins when both
        // flags are set.
        if (isToothBrushAnimation) EndToothBrushAnimation();
        else if (isMirrorAnimation) EndMirrorAnimation();
    }

    protected override void ClearMissionFlags() => isToothBrushAnimation = isMirrorAnimation = false;
}
