using Tamber.Utilities;

/// <summary>The notice at the start of a pair's second level; it hides itself after two seconds and frees the taps.</summary>
public sealed class PopupWarning : PopupBase
{
    public const float ShowSeconds = 2f;

    public override void Open()
    {
        base.Open();
        CloseAfter(ShowSeconds);
    }

    public void CloseAfter(float time)
    {
        StopAllCoroutines();
        ScheduleUtils.DelayTask(this, time, () =>
        {
            gameObject.SetActive(false);
            if (boxTransform) boxTransform.localScale = Engine.Vector3.zero;
            SortInput.SetBlock(false);
            if (MinigameManager.InstanceExisted() && MinigameManager.Instance.MinigameStateIs(MinigameState.Pause))
                MinigameManager.Instance.ChangeMinigamestate(MinigameState.Playing);
        });
    }
}
