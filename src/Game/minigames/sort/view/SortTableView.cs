using Engine;

/// <summary>
/// Draws the sort table in perspective through the table camera: the table top, a mat under every holder, and the
/// cards as thick slabs, far ones first. A lifted card glows; a flying card turns over on its long side.
/// Everything is emitted in screen pixels.
/// </summary>
public sealed class SortTableView : Renderer
{
    public const float CardWidth = 0.8f, CardLength = 1.1f, CardThick = 0.08f;
    private const int SlabLayers = 4;

    public Camera tableCamera;
    public Sprite tableSprite, matSprite, glowSprite, cardBackSprite;
    public Sprite[] cardSprites = [];
    public Color tableColor = Color.Hex("#C8935F"), tableEdgeColor = Color.Hex("#9C6B40");
    public Color holderMatColor = Color.Hex("#B07D4D"), collectorMatColor = Color.Hex("#F0C27A"), lockedMatColor = Color.Hex("#8E7A6C");
    public Color glowColor = Color.Hex("#FFE27A").WithAlpha(0.9f);
    public Color edgeColor = Color.Hex("#8A6A55");
    public Vector2 tableHalfSize = new(3.3f, 3.9f);
    /// <summary>How far the table's rounded corners reach, in world units; the sprite's corner thirds are drawn at this size.</summary>
    public float tableCorner = 0.7f;
    /// <summary>The table's middle is cut into this many strips each way, so the perspective shows no seams.</summary>
    private const int MiddleStrips = 6;
    public Vector3 tableCenter = new(0f, 0f, 0.1f);
    public CardHolder[] holders = [];

    private SortingCard[] order = new SortingCard[256];
    private float[] depth = new float[256];

    public override void Emit(DrawList list)
    {
        if (!tableCamera) return;
        Matrix2D saved = list.spaceToScreen;
        list.spaceToScreen = Matrix2D.Identity;
        Sliced(list, tableSprite, tableCenter + new Vector3(0f, -0.02f, -0.12f), tableHalfSize + new Vector2(0.12f, 0.12f), tableEdgeColor);
        Sliced(list, tableSprite, tableCenter, tableHalfSize, tableColor);
        for (int i = 0; i < holders.Length; i++)
        {
            CardHolder h = holders[i];
            if (!h || !h.gameObject.activeInHierarchy) continue;
            Color mat = h.IsLock && !(h.boxCol && h.boxCol.enabled) ? lockedMatColor : h is CardCollector ? collectorMatColor : holderMatColor;
            Flat(list, matSprite, h.TF.position + new Vector3(0f, 0.001f, 0f), new Vector2(CardWidth * 0.66f, CardLength * 0.62f), mat);
        }
        DrawCards(list);
        list.spaceToScreen = saved;
    }

    private void DrawCards(DrawList list)
    {
        IReadOnlyList<SortingCard> cards = SortingCardRegistry.Cards;
        int n = cards.Count;
        if (order.Length < n)
        {
            order = new SortingCard[n * 2];
            depth = new float[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            SortingCard card = cards[i];
            float d = tableCamera.WorldToViewportPoint(card.TF.position + new Vector3(0f, CardThick * 0.5f, 0f)).z;
            int j = i - 1;
            while (j >= 0 && depth[j] < d)
            {
                depth[j + 1] = depth[j];
                order[j + 1] = order[j];
                j--;
            }
            depth[j + 1] = d;
            order[j + 1] = card;
        }
        for (int i = 0; i < n; i++) DrawCard(list, order[i]);
    }

    private void DrawCard(DrawList list, SortingCard card)
    {
        Vector3 basePos = card.TF.position;
        float r = card.rollDegrees * Mathf.Deg2Rad;
        var right = new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
        var up = new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);
        var forward = new Vector3(0f, 0f, 1f);
        Vector3 mid = basePos + up * (CardThick * 0.5f);
        Vector3 toCamera = tableCamera.transform.position - mid;
        bool faceUp = Vector3.Dot(up, toCamera) >= 0f;
        Sprite face = (int)card.Type < cardSprites.Length ? cardSprites[(int)card.Type] : null;

        if (card.IsHighlighted && glowSprite is not null)
            Quad(list, glowSprite, basePos, right * (CardWidth * 0.85f), forward * (CardLength * 0.8f), glowColor);
        for (int layer = 0; layer < SlabLayers; layer++)
        {
            // Far side first: from the bottom up when the face is up, else from the top down.
            int step = faceUp ? layer : SlabLayers - 1 - layer;
            Vector3 at = basePos + up * (CardThick * step / (SlabLayers - 1));
            bool last = layer == SlabLayers - 1;
            Sprite sprite = last ? (faceUp ? face : cardBackSprite) : face;
            Color tint = last ? Color.white : edgeColor;
            Quad(list, sprite, at, right * (CardWidth * 0.5f), forward * (CardLength * 0.5f), tint);
        }
    }

    /// <summary>A flat rectangle on the table, centred on <paramref name="center"/>.</summary>
    private void Flat(DrawList list, Sprite sprite, Vector3 center, Vector2 half, Color color) =>
        Quad(list, sprite, center, new Vector3(half.x, 0f, 0f), new Vector3(0f, 0f, half.y), color);

    /// <summary>
    /// A large flat rectangle: the sprite's corner thirds drawn at <see cref="tableCorner"/> so they stay smooth, the
    /// edges and middle in strips, each piece placed by its projected corners so neighbours meet.
    /// </summary>
    private void Sliced(DrawList list, Sprite sprite, Vector3 center, Vector2 half, Color color)
    {
        if (sprite is null) return;
        float r = MathF.Min(tableCorner, MathF.Min(half.x, half.y));
        Rect all = sprite.rect;
        for (int i = 0; i < MiddleStrips + 2; i++)
            for (int j = 0; j < MiddleStrips + 2; j++)
            {
                (float x0, float x1, int u) = Span(i, half.x, r);
                (float z0, float z1, int v) = Span(j, half.y, r);
                Vector2 o = Project(center + new Vector3(x0, 0f, z0));
                Vector2 a = Project(center + new Vector3(x1, 0f, z0)) - o;
                Vector2 c = Project(center + new Vector3(x0, 0f, z1)) - o;
                var m = new Matrix2D { a = a.x, b = a.y, c = c.x, d = c.y, tx = o.x, ty = o.y };
                var third = new Rect(all.x + all.width * u / 3f, all.y + all.height * v / 3f, all.width / 3f, all.height / 3f);
                list.AddQuad(sprite.texture, third, m, new Rect(0f, 0f, 1f, 1f), color);
            }
    }

    /// <summary>Piece k of a side from -half to half (the near corner, the middle strips, the far corner) and its third of the sprite.</summary>
    private static (float from, float to, int third) Span(int k, float half, float corner)
    {
        if (k == 0) return (-half, -half + corner, 0);
        if (k == MiddleStrips + 1) return (half - corner, half, 2);
        float step = (2f * (half - corner)) / MiddleStrips;
        float from = -half + corner + (k - 1) * step;
        return (from, from + step, 1);
    }

    /// <summary>The rectangle centre ± <paramref name="halfX"/> ± <paramref name="halfZ"/> in the world, as the camera sees it.</summary>
    private void Quad(DrawList list, Sprite sprite, Vector3 center, Vector3 halfX, Vector3 halfZ, Color color)
    {
        if (sprite is null) return;
        Vector2 c = Project(center);
        Vector2 ex = (Project(center + halfX) - Project(center - halfX)) * 0.5f;
        Vector2 ez = (Project(center + halfZ) - Project(center - halfZ)) * 0.5f;
        var m = new Matrix2D { a = ex.x * 2f, b = ex.y * 2f, c = ez.x * 2f, d = ez.y * 2f, tx = c.x - ex.x - ez.x, ty = c.y - ex.y - ez.y };
        list.AddSprite(sprite, m, new Rect(0f, 0f, 1f, 1f), color);
    }

    private Vector2 Project(Vector3 world)
    {
        Vector3 p = tableCamera.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }
}
