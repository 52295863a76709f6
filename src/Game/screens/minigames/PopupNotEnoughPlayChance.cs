using Tamber.Utilities;

/// <summary>A short notice that both of today's visits of a minigame are used; it closes itself after a second.</summary>
public sealed class PopupNotEnoughPlayChance : PopupBase
{
    public const float ShowSeconds = 1f;

    public override void Open()
    {
        base.Open();
        CloseAfter(ShowSeconds);
    }

    public void CloseAfter(float time)
    {
        StopAllCoroutines();
        ScheduleUtils.DelayTask(this, time, () => Close(null));
    }
}
