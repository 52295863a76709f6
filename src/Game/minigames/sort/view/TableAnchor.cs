using Engine;

/// <summary>Keeps an interface element over a point of the table, as the table camera sees it.</summary>
public sealed class TableAnchor : Behaviour
{
    public Camera tableCamera;
    public Vector3 worldPoint;
    private Vector2 placedFor = new(-1f, -1f);

    protected override void LateUpdate()
    {
        var screen = new Vector2(Screen.width, Screen.height);
        if (screen == placedFor || !tableCamera || transform.parent is not RectTransform parent) return;
        placedFor = screen;
        Vector3 p = tableCamera.WorldToScreenPoint(worldPoint);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(p.x, p.y), out Vector2 local))
            rectTransform.anchoredPosition = local - parent.rect.center + parent.rect.center;
    }
}
