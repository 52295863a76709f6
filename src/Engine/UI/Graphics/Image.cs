namespace Engine;

/// <summary>
/// Draws a sprite in its rectangle: stretched (<see cref="Type.Simple"/>, optionally keeping the sprite's
/// aspect), as a 9-slice from <see cref="Sprite.border"/> (<see cref="Type.Sliced"/>), repeated
/// (<see cref="Type.Tiled"/>), or partly, by <see cref="fillAmount"/> (<see cref="Type.Filled"/>, horizontal
/// or vertical). Without a sprite it is a plain rectangle of <see cref="Graphic.color"/>.
/// With <see cref="alphaHitTestMinimumThreshold"/> above 0, touches count only where the sprite's alpha
/// reaches the threshold.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>How the sprite fills the rectangle.</summary>
    public enum Type { Simple = 0, Sliced = 1, Tiled = 2, Filled = 3 }
    /// <summary>The direction a filled image grows in.</summary>
    public enum FillMethod { Horizontal = 0, Vertical = 1 }
    /// <summary>The side a horizontal fill starts from (<see cref="fillOrigin"/>).</summary>
    public enum OriginHorizontal { Left = 0, Right = 1 }
    /// <summary>The side a vertical fill starts from (<see cref="fillOrigin"/>).</summary>
    public enum OriginVertical { Bottom = 0, Top = 1 }

    private float fillAmountV = 1f;

    /// <summary>The picture; null draws a plain rectangle of the colour.</summary>
    public Sprite sprite;
    /// <summary>How the sprite fills the rectangle.</summary>
    public Type type = Type.Simple;
    /// <summary>Simple and filled images: fit the sprite inside the rectangle without stretching it.</summary>
    public bool preserveAspect;
    /// <summary>Sliced images: draw the centre part.</summary>
    public bool fillCenter = true;
    /// <summary>Filled images: the direction the fill grows in.</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int fillOrigin;
    /// <summary>Touches hit only where the sprite's alpha is at least this; 0 hits the whole rectangle.</summary>
    public float alphaHitTestMinimumThreshold;
    /// <summary>Divides the size of sliced borders and tiles.</summary>
    public float pixelsPerUnitMultiplier = 1f;

    /// <summary>Share of a filled image that is shown, 0..1.</summary>
    public float fillAmount { get => fillAmountV; set => fillAmountV = Mathf.Clamp01(value); }

    /// <summary>Canvas units per sprite pixel.</summary>
    public float unitsPerPixel => sprite is null ? 1f
        : ImageGeometry.ReferencePixelsPerUnit / sprite.pixelsPerUnit / MathF.Max(pixelsPerUnitMultiplier, 1e-4f);

    private Vector2 NativeSize => sprite is null ? Vector2.zero
        : new Vector2(sprite.rect.width, sprite.rect.height) * (ImageGeometry.ReferencePixelsPerUnit / sprite.pixelsPerUnit);

    private bool IsSliced => type == Type.Sliced && sprite is not null && sprite.hasBorder;

    /// <summary>Sizes the rectangle to the sprite's size in canvas units (its pixels at 100 pixels per unit).</summary>
    public void SetNativeSize()
    {
        RectTransform rt = rectTransform;
        if (sprite is null || rt is null) return;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = NativeSize;
    }

    /// <summary>Emits the image's quads for its type.</summary>
    protected internal override void EmitGraphic(DrawList list)
    {
        RectTransform rt = rectTransform;
        if (rt is null) return;
        Rect r = rt.rect;
        Matrix2D m = transform.localToWorld;
        Color c = drawColor;
        if (sprite is null)
        {
            Rect draw = type == Type.Filled ? ImageGeometry.FilledPart(r, new Rect(0, 0, 1, 1), fillMethod, fillOrigin, fillAmountV, out _) : r;
            if (draw.width > 0 && draw.height > 0) list.AddQuad(UITextures.White, new Rect(0, 0, 1, 1), m, draw, c);
            return;
        }
        switch (type)
        {
            case Type.Sliced when IsSliced:
                ImageGeometry.EmitSliced(list, m, sprite, r, ImageGeometry.FitBorders(r, sprite.border, unitsPerPixel), fillCenter, c);
                return;
            case Type.Tiled:
                Vector2 tile = new Vector2(sprite.rect.width, sprite.rect.height) * unitsPerPixel;
                if (ImageGeometry.EmitTiled(list, m, sprite, r, tile, c)) return;
                break;
            case Type.Filled:
                if (fillAmountV <= 0) return;
                Rect part = ImageGeometry.FilledPart(SimpleRect(r), sprite.rect, fillMethod, fillOrigin, fillAmountV, out Rect src);
                list.AddQuad(sprite.texture, src, m, part, c);
                return;
        }
        list.AddQuad(sprite.texture, sprite.rect, m, SimpleRect(r), c);
    }

    private Rect SimpleRect(Rect r) => preserveAspect && sprite is not null
        ? ImageGeometry.PreserveAspect(r, rectTransform.pivot, new Vector2(sprite.rect.width, sprite.rect.height))
        : r;

    /// <summary>With a threshold above 0: true where the sprite's drawn pixel is at least that opaque.</summary>
    public override bool IsRaycastLocationValid(Vector2 worldPoint)
    {
        if (alphaHitTestMinimumThreshold <= 0 || sprite is null) return true;
        if (alphaHitTestMinimumThreshold > 1) return false;
        if (!TryGetSpriteUV(WorldToLocal(worldPoint), out Vector2 uv)) return false;
        return sprite.GetAlphaAt(uv) >= alphaHitTestMinimumThreshold;
    }

    /// <summary>Where a local point falls on the sprite (fractions of its rectangle); false off the drawn part.</summary>
    private bool TryGetSpriteUV(Vector2 p, out Vector2 uv)
    {
        uv = default;
        Rect r = rectTransform.rect;
        switch (type)
        {
            case Type.Sliced when IsSliced:
            {
                Vector4 u = ImageGeometry.FitBorders(r, sprite.border, unitsPerPixel);
                Vector4 b = sprite.border;
                if (!r.Contains(p)) return false;
                uv = new Vector2(
                    ImageGeometry.SlicedToUV(p.x, r.xMin, r.xMax, u.x, u.z, b.x, b.z, sprite.rect.width),
                    ImageGeometry.SlicedToUV(p.y, r.yMin, r.yMax, u.y, u.w, b.y, b.w, sprite.rect.height));
                return true;
            }
            case Type.Tiled:
            {
                Vector2 tile = new Vector2(sprite.rect.width, sprite.rect.height) * unitsPerPixel;
                if (!r.Contains(p) || tile.x <= 0 || tile.y <= 0) return false;
                uv = new Vector2(ImageGeometry.Frac((p.x - r.xMin) / tile.x), ImageGeometry.Frac((p.y - r.yMin) / tile.y));
                return true;
            }
        }
        Rect draw = SimpleRect(r);
        if (type == Type.Filled && !ImageGeometry.FilledPart(draw, sprite.rect, fillMethod, fillOrigin, fillAmountV, out _).Contains(p)) return false;
        if (!draw.Contains(p) || draw.width <= 0 || draw.height <= 0) return false;
        uv = new Vector2((p.x - draw.xMin) / draw.width, (p.y - draw.yMin) / draw.height);
        return true;
    }

    // ---- layout ----

    /// <summary>Sliced and tiled images: the left plus right sprite borders; 0 otherwise.</summary>
    public float minWidth => IsSliced || type == Type.Tiled && sprite is not null ? (sprite.border.x + sprite.border.z) * unitsPerPixel : 0;
    /// <summary>Sliced and tiled images: the bottom plus top sprite borders; 0 otherwise.</summary>
    public float minHeight => IsSliced || type == Type.Tiled && sprite is not null ? (sprite.border.y + sprite.border.w) * unitsPerPixel : 0;
    /// <summary>The sprite's native width, or the border width when sliced or tiled.</summary>
    public float preferredWidth => sprite is null ? 0 : IsSliced || type == Type.Tiled ? minWidth : NativeSize.x;
    /// <summary>The sprite's native height, or the border height when sliced or tiled.</summary>
    public float preferredHeight => sprite is null ? 0 : IsSliced || type == Type.Tiled ? minHeight : NativeSize.y;
    /// <summary>No opinion.</summary>
    public float flexibleWidth => -1;
    /// <summary>No opinion.</summary>
    public float flexibleHeight => -1;
    /// <summary>Default priority.</summary>
    public int layoutPriority => 0;
}
