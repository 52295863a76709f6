/*
 * Awake creates the sprite once; LateUpdate re-centres and rescales it on the z = 0 plane,
 * following camera movement, field of view and aspect.
 */
using Engine;

/// <summary>The block jam's backdrop: a soft picture filling the camera's view, behind everything on the board.</summary>
public sealed class BoardBackdrop : Behaviour
{
    public Camera cam;
    private SpriteRenderer picture;

    protected override void Awake()
    {
        picture = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        picture.sprite = Assets.LoadSprite("art/ui/backgrounds/bg_1.png", 100f);
        picture.sortingOrder = -32000;
    }

    protected override void LateUpdate()
    {
        if (!cam || !picture || picture.sprite is null) return;
        Vector3 p = cam.transform.position;
        // View height at distance |z|: 10 units away at 60 degrees gives 2 * 10 * tan 30, about
        // 11.5.
        float height = 2f * MathF.Abs(p.z) * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
        float width = height * cam.aspect;
        Vector2 size = picture.sprite.size;
        // The larger ratio covers both axes undistorted, cropping any excess; the smaller could
        // leave bare strips.
        float s = MathF.Max(width / size.x, height / size.y);
        picture.transform.position = new Vector3(p.x, p.y, 0f);
        picture.transform.localScale = new Vector3(s, s, 1f);
    }
}
