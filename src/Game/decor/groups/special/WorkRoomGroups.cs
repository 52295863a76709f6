/*
 * Ties the work room's desk, computer and treadmill looks to the cat's missions. The three mission
 * groups share one pattern: a public flag records that the mission animation is on, and the End
 * method sets it and plays the animation named by the active option. Reapplying goes through that
 * same method while the flag is set, and clearing the flag stops later reapplying.
 */
using Engine;

public sealed class WorkRoomDeskOption : MissionDecorOption
{
    public string pcAnimation = DecorLookRig.Pc;
}

/// <summary>The desk: busy while the cat works at the computer.</summary>
public sealed class WorkRoomDeskGroup : MissionDecorGroup
{
    public bool isPcAnimation;

    /// <summary>
    /// Sets the flag before looking for an option, so the state is kept even when no desk option is
    /// active and a later reapply can still play it.
    /// </summary>
    public void EndPcAnimation()
    {
        isPcAnimation = true;
        if (Active<WorkRoomDeskOption>() is { } o) o.PlayAnimation(o.pcAnimation, true);
    }

    protected override void ReapplyMissionAnimations()
    {
        if (isPcAnimation) EndPcAnimation();
    }

    protected override void ClearMissionFlags() => isPcAnimation = false;
}

public sealed class WorkRoomPcOption : MissionDecorOption
{
    public string pcAnimation = DecorLookRig.Pc;
}

/// <summary>The computer: on while the cat works at it.</summary>
public sealed class WorkRoomPcGroup : MissionDecorGroup
{
    public bool isPcAnimation;

    public void EndPcAnimation()
    {
        isPcAnimation = true;
        if (Active<WorkRoomPcOption>() is { } o) o.PlayAnimation(o.pcAnimation, true);
    }

    protected override void ReapplyMissionAnimations()
    {
        if (isPcAnimation) EndPcAnimation();
    }

    protected override void ClearMissionFlags() => isPcAnimation = false;
}

public sealed class WorkRoomTreadmillOption : MissionDecorOption
{
    public string runAnimation = DecorLookRig.Run;

    /// <summary>
    /// The run animation puts the cat picture in the overlay slot, and the skin decides which cat
    /// that is; pc shows no overlay.
    /// </summary>
    protected override void Awake() => ApplyCatSkin();
}

/// <summary>The treadmill: the chosen cat running on it.</summary>
public sealed class WorkRoomTreadmillGroup : MissionDecorGroup
{
    public bool isRunAnimation;

    public void EndRunAnimation()
    {
        isRunAnimation = true;
        if (Active<WorkRoomTreadmillOption>() is { } o) o.PlayAnimation(o.runAnimation, true);
    }

    protected override void ReapplyMissionAnimations()
    {
        if (isRunAnimation) EndRunAnimation();
    }

    protected override void ClearMissionFlags() => isRunAnimation = false;
}

/// <summary>The dumbbells: the cat's gym mission lifts the ones shown.</summary>
public sealed class WorkRoomDumbbellGroup : DecorGroup { }
