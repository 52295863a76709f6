namespace Engine;

/// <summary>Draws a texture (or a part of it, <see cref="uvRect"/> as fractions) stretched over the rectangle;
/// without a texture it is a plain rectangle of <see cref="Graphic.color"/>.</summary>
public sealed class RawImage : Graphic
{
    public Texture texture;
    /// <summary>The part of the texture shown, as fractions of its size, origin bottom-left.</summary>
    public Rect uvRect = new(0, 0, 1, 1);

    protected internal override void EmitGraphic(DrawList list)
    {
        RectTransform rt = rectTransform;
        if (rt is null) return;
        Texture tex = texture ?? UITextures.White;
        var src = new Rect(uvRect.x * tex.width, uvRect.y * tex.height, uvRect.width * tex.width, uvRect.height * tex.height);
        list.AddQuad(tex, src, transform.localToWorld, rt.rect, drawColor);
    }
}
