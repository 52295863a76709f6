using Engine;

/// <summary>Keeps an interface element over a point of the table (a holder's place plus an offset), as the table camera sees it.</summary>
public sealed class TableAnchor : Behaviour
{
    public Camera tableCamera;
    /// <summary>The object followed; without one the anchor stays over <see cref="offset"/> itself.</summary>
    public Transform follow;
    public Vector3 offset;
    private Vector2 placedFor = new(-1f, -1f);
    private Vector3 placedAt;

    public Vector3 WorldPoint => follow ? follow.position + offset : offset;

    protected override void LateUpdate()
    {
        var screen = new Vector2(Screen.width, Screen.height);
        Vector3 world = WorldPoint;
        if ((screen == placedFor && world == placedAt) || !tableCamera || transform.parent is not RectTransform parent) return;
        placedFor = screen;
        placedAt = world;
        Vector3 p = tableCamera.WorldToScreenPoint(world);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(p.x, p.y), out Vector2 local))
            rectTransform.anchoredPosition = local;
    }
}
