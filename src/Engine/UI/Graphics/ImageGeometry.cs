namespace Engine;

/// <summary>The rectangle arithmetic behind images (and sliced sprites): aspect fitting, fills, 9-slices and tiles,
/// for drawing and for mapping a touched point back onto the sprite.</summary>
internal static class ImageGeometry
{
    /// <summary>Canvas units per sprite pixel at a sprite's own pixels-per-unit of 100.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    private const int MaxTiles = 4096;

    /// <summary>Shrinks <paramref name="r"/> to the aspect of <paramref name="size"/>, keeping the pivot's place.</summary>
    public static Rect PreserveAspect(Rect r, Vector2 pivot, Vector2 size)
    {
        if (size.x <= 0 || size.y <= 0 || r.width <= 0 || r.height <= 0) return r;
        float spriteRatio = size.x / size.y, rectRatio = r.width / r.height;
        if (spriteRatio > rectRatio)
        {
            float h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.y, r.width, h);
        }
        float w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * pivot.x, r.y, w, r.height);
    }

    /// <summary>The filled part of <paramref name="r"/> and the matching part of <paramref name="src"/>.</summary>
    public static Rect FilledPart(Rect r, Rect src, Image.FillMethod method, int origin, float amount, out Rect srcPart)
    {
        amount = Mathf.Clamp01(amount);
        if (method == Image.FillMethod.Vertical)
        {
            float h = r.height * amount, sh = src.height * amount;
            bool fromTop = origin == (int)Image.OriginVertical.Top;
            srcPart = new Rect(src.x, fromTop ? src.yMax - sh : src.y, src.width, sh);
            return new Rect(r.x, fromTop ? r.yMax - h : r.y, r.width, h);
        }
        float w = r.width * amount, sw = src.width * amount;
        bool fromRight = origin == (int)Image.OriginHorizontal.Right;
        srcPart = new Rect(fromRight ? src.xMax - sw : src.x, src.y, sw, src.height);
        return new Rect(fromRight ? r.xMax - w : r.x, r.y, w, r.height);
    }

    /// <summary>Border widths in canvas units (left, bottom, right, top), shrunk evenly when they do not fit in <paramref name="r"/>.</summary>
    public static Vector4 FitBorders(Rect r, Vector4 borderPixels, float unitsPerPixel)
    {
        var b = new Vector4(borderPixels.x * unitsPerPixel, borderPixels.y * unitsPerPixel, borderPixels.z * unitsPerPixel, borderPixels.w * unitsPerPixel);
        float sx = b.x + b.z, sy = b.y + b.w;
        if (sx > r.width && sx > 0) { float f = r.width / sx; b.x *= f; b.z *= f; }
        if (sy > r.height && sy > 0) { float f = r.height / sy; b.y *= f; b.w *= f; }
        return b;
    }

    /// <summary>Draws a 9-slice: fixed corners, edges stretched along one axis, the centre stretched both ways.</summary>
    public static void EmitSliced(DrawList list, in Matrix2D m, Sprite sprite, Rect r, Vector4 units, bool fillCenter, Color color)
    {
        Rect s = sprite.rect;
        Vector4 px = sprite.border;
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + units.x, r.xMax - units.z, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + units.y, r.yMax - units.w, r.yMax };
        Span<float> us = stackalloc float[] { s.xMin, s.xMin + px.x, s.xMax - px.z, s.xMax };
        Span<float> vs = stackalloc float[] { s.yMin, s.yMin + px.y, s.yMax - px.w, s.yMax };
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter) continue;
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0) continue;
                list.AddQuad(sprite.texture, Rect.MinMaxRect(us[i], vs[j], us[i + 1], vs[j + 1]), m,
                    Rect.MinMaxRect(xs[i], ys[j], xs[i + 1], ys[j + 1]), color);
            }
        }
    }

    /// <summary>Where along one axis of a 9-slice a local coordinate falls, as a fraction of the sprite.</summary>
    public static float SlicedToUV(float p, float min, float max, float unitsLo, float unitsHi, float pxLo, float pxHi, float pxSize)
    {
        if (pxSize <= 0) return 0;
        float px;
        if (p < min + unitsLo && unitsLo > 0) px = (p - min) / unitsLo * pxLo;
        else if (p > max - unitsHi && unitsHi > 0) px = pxSize - (max - p) / unitsHi * pxHi;
        else
        {
            float a = min + unitsLo, b = max - unitsHi;
            px = pxLo + (b > a ? (p - a) / (b - a) : 0) * (pxSize - pxLo - pxHi);
        }
        return px / pxSize;
    }

    /// <summary>Draws the sprite repeated at its size from the lower-left corner; edge tiles are cut.
    /// Answers false (nothing drawn) when there would be too many tiles.</summary>
    public static bool EmitTiled(DrawList list, in Matrix2D m, Sprite sprite, Rect r, Vector2 tile, Color color)
    {
        if (tile.x <= 0 || tile.y <= 0) return false;
        float nx = MathF.Ceiling(r.width / tile.x), ny = MathF.Ceiling(r.height / tile.y);
        if (nx * ny > MaxTiles) return false;
        Rect s = sprite.rect;
        for (float y = r.yMin; y < r.yMax - 1e-4f; y += tile.y)
        {
            float qh = MathF.Min(tile.y, r.yMax - y);
            for (float x = r.xMin; x < r.xMax - 1e-4f; x += tile.x)
            {
                float qw = MathF.Min(tile.x, r.xMax - x);
                var src = new Rect(s.x, s.y, s.width * qw / tile.x, s.height * qh / tile.y);
                list.AddQuad(sprite.texture, src, m, new Rect(x, y, qw, qh), color);
            }
        }
        return true;
    }

    /// <summary>The fractional part, for finding the place inside a tile.</summary>
    public static float Frac(float v) => v - MathF.Floor(v);
}
