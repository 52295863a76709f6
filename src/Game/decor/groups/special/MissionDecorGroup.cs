using Engine;

/// <summary>
/// A group whose looks take part in the cat's missions. Each mission animation has a flag, set while the look
/// plays it; a look changed or previewed meanwhile carries on with it. The flags clear when the group is hidden.
/// </summary>
public abstract class MissionDecorGroup : DecorGroup
{
    public override void PopupDecor_OnSelectOption(int index, bool isAnimation)
    {
        base.PopupDecor_OnSelectOption(index, isAnimation);
        ReapplyMissionAnimations();
    }

    public override void ChangeOption(int optionIndex)
    {
        base.ChangeOption(optionIndex);
        ReapplyMissionAnimations();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearMissionFlags();
    }

    /// <summary>Runs the End operation of every set flag again, on the look now shown.</summary>
    protected abstract void ReapplyMissionAnimations();

    protected abstract void ClearMissionFlags();

    /// <summary>The look shown now, or none.</summary>
    protected DecorOption ActiveOption
    {
        get
        {
            int i = GetActiveOptionIndex();
            return i >= 0 ? options[i] : null;
        }
    }

    protected T Active<T>() where T : DecorOption => ActiveOption as T;
}

/// <summary>A look that plays a mission animation held in a field of its class.</summary>
public abstract class MissionDecorOption : DecorOption
{
    /// <summary>A hidden look goes back to its show animation's last pose, not looping.</summary>
    protected void ResetToShowPose()
    {
        if (!optionGraphic || optionGraphic.AnimationState is null || string.IsNullOrEmpty(showAnimation)) return;
        TrackEntry entry = optionGraphic.AnimationState.SetAnimation(0, showAnimation, false);
        if (entry is not null) entry.TimeScale = 10000f;
    }
}
