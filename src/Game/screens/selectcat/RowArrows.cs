using Engine;

/// <summary>
/// The arrows beside a sideways-scrolling row: each shows only while the row has more to see on its side.
/// </summary>
public sealed class RowArrows : Behaviour
{
    /// <summary>How close to an end (as a share of the scroll range) counts as being there.</summary>
    public const float EndSlack = 0.01f;

    public ScrollRect scrollRect;
    public GameObject leftArrowObject;
    public GameObject rightArrowObject;

    protected override void LateUpdate()
    {
        if (!scrollRect) return;
        float at = scrollRect.horizontalNormalizedPosition;
        Show(leftArrowObject, at > EndSlack);
        Show(rightArrowObject, at < 1f - EndSlack);
    }

    private static void Show(GameObject arrow, bool show)
    {
        if (arrow && arrow.ActiveSelf != show) arrow.SetActive(show);
    }
}
