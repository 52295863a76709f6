using Engine;

/// <summary>The question mark hiding the picture of a tile until the tile is first uncovered.</summary>
public class QuestionMark : Behaviour
{
    public SpriteRenderer spriteRenderer;

    public void SetSortingOrder(int sortingOrder) => spriteRenderer.sortingOrder = sortingOrder;
}
