using Engine;
using Tamber.Utilities;

/// <summary>
/// The chain lock over a locked tile: a small rig of two chains and a padlock. Opening plays its animation
/// (the lock shakes, springs open and the chains fall away) while input is held, then hides the lock.
/// </summary>
public class ChainLock : Behaviour
{
    public const string UNLOCK_ANIMATION = "animation";
    public const float UNLOCK_SECONDS = 2f;

    public SkeletonAnimation skeletonAnimation;

    public void Init(int itemSortingOrder, bool isCovered)
    {
        SetSortingOrder(itemSortingOrder);
        UpdateColor(isCovered);
    }

    public void UpdateColor(bool isCovered) => skeletonAnimation.color = isCovered ? Card.COVERED_COLOR : Color.white;

    /// <summary>The lock draws just above the tile's picture.</summary>
    public void SetSortingOrder(int itemSortingOrder) => skeletonAnimation.sortingOrder = itemSortingOrder + 1;

    public void Unlock()
    {
        skeletonAnimation.AnimationState.SetAnimation(0, UNLOCK_ANIMATION, false);
        UIManager.Instance.SetActiveUIBlocker(true);
        InputHandler.Instance.SetActiveBlock(true);
        ScheduleUtils.DelayTask(this, UNLOCK_SECONDS, () =>
        {
            UIManager.Instance.SetActiveUIBlocker(false);
            InputHandler.Instance.SetActiveBlock(false);
            gameObject.SetActive(false);
        });
    }
}
