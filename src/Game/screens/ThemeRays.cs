/*
 * Builds a static group of crossed beams with a glow in the middle, all from one glow picture, and
 * returns the holder for the caller to animate.
 */
using Engine;

/// <summary>The warm turning rays behind a reward: soft beams crossing a glow. The holder is what grows in and turns.</summary>
public static class ThemeRays
{
    private static readonly Color RayColour = Color.Hex("#FFC94D").WithAlpha(0.5f);
    private static readonly Color GlowColour = Color.Hex("#FFF3C4");
    private const int RayCount = 8;

    public static Transform Build(RectTransform parent, Vector2 anchor, Vector2 offset, float size)
    {
        RectTransform holder = FlowUi.Place("Sunrays", parent, anchor, offset, new Vector2(size, size));
        Sprite glow = ThemeArt.Sprite(ThemeArt.Glow);
        for (int i = 0; i < RayCount; i++)
        {
            // Widths scale from a 760 reference: at size 760 a beam is 96 wide and 760 long.
            RectTransform ray = FlowUi.Place($"Ray{i}", holder, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(size * 96f / 760f, size));
            // Beams cross the centre, so half a turn suffices: steps of 22.5 degrees, from 0 to
            // 157.5, give 16 arms.
            ray.localEulerAngles = new Vector3(0f, 0f, i * 180f / RayCount);
            FlowUi.Image(ray, glow, RayColour);
        }
        FlowUi.Image(FlowUi.Place("Glow", holder, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(size * 520f / 760f, size * 520f / 760f)), glow, GlowColour);
        return holder;
    }
}
