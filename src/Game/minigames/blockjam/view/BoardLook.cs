using Engine;

/// <summary>
/// The drawn look of a thing of the block jam board: sprites on an object of the drawing plane that follows a
/// point of the 3D scene every frame (after the motions), scaled by distance and sorted so nearer things cover
/// farther ones. Parts are child renderers in drawing order; ground looks are squashed by the tilt.
/// </summary>
public sealed class BoardLook : Behaviour
{
    /// <summary>What the look follows; none for a look fixed at <see cref="point"/>.</summary>
    public Transform source;
    /// <summary>Offset from the source in the 3D scene (e.g. a block's middle above its foot).</summary>
    public Vector3 offset;
    /// <summary>Where a look without a source stands.</summary>
    public Vector3 point;
    /// <summary>Extra height for hops and lifts, in scene units.</summary>
    public float lift;
    /// <summary>Extra size (pops, appearing, dimming), times the source's scale.</summary>
    public float size = 1f;
    /// <summary>Lies flat on the ground (cells): squashed by the tilt and drawn under everything standing.</summary>
    public bool flat;
    /// <summary>Added to the drawing order (a backing plate under the cells).</summary>
    public int orderOffset;
    public SpriteRenderer[] parts = Array.Empty<SpriteRenderer>();
    public Camera cam;

    private float lastDepth = float.NaN;

    protected override void LateUpdate() => Follow();

    /// <summary>Puts the look where the camera shows its point now.</summary>
    public void Follow()
    {
        if (!cam) cam = Camera.main;
        float scaleOfSource = 1f;
        Vector3 at = point;
        if (source)
        {
            at = source.position;
            scaleOfSource = source.localScale.x;
        }
        at += offset * scaleOfSource + new Vector3(0, lift, 0);
        if (!BoardProjection.Project(cam, at, out Vector2 plane, out float scale, out float depth)) return;
        float s = scale * size * scaleOfSource;
        transform.position = new Vector3(plane.x, plane.y, 0f);
        transform.localScale = flat ? new Vector3(s, s * BoardProjection.Foreshortening(cam, at), 1f) : new Vector3(s, s, 1f);
        if (depth == lastDepth) return;
        lastDepth = depth;
        int order = BoardProjection.OrderAt(depth, flat ? BoardProjection.GroundBand : BoardProjection.ThingBand) + orderOffset;
        for (int i = 0; i < parts.Length; i++) if (parts[i]) parts[i].sortingOrder = order + i;
    }

    public void SetTint(Color color)
    {
        for (int i = 0; i < parts.Length; i++) if (parts[i]) parts[i].color = color;
    }
}
