/*
 * Builds the board's effect objects in code, all drawn on the overlay sorting layer. Each public
 * template pairs a name with a builder that takes a parent and returns the component to drive. The
 * break effect layers two particle systems through Burst, while both flying markers get their icon
 * from Marker. Nothing here starts a burst or moves a marker.
 */
using Engine;

/// <summary>The board's short-lived effects: the gold-wrapper break burst and the two flying markers.</summary>
public static class EffectTemplates
{
    public static readonly Template<ParticleSystem> GoldBreak = new("GoldBreak", BuildGoldBreak);
    public static readonly Template<FlyKey> Key = new("FlyKey", BuildFlyKey);
    public static readonly Template<FlyGoldTile> GoldTile = new("FlyGoldTile", BuildFlyGoldTile);

    /// <summary>Drawn width of a flying marker's picture, in world units.</summary>
    private const float MARKER_WIDTH = 0.6f;

    private static ParticleSystem BuildGoldBreak(Transform parent)
    {
        var go = new GameObject("GoldBreak", false, parent);
        var sparkles = Burst(go, BoardArt.GOLD_SPARKLE, 10, new RangeValue(0.12f, 0.22f), new RangeValue(1.2f, 2.4f));
        // Burst adds a particle system to the object it is given, so the chips need a child of
        // their own. Only the parent's system is returned.
        var chips = new GameObject("Chips", false, go.transform);
        // Gravity is set on the chips alone, after Burst has applied the shared settings.
        Burst(chips, BoardArt.GOLD_CHIP, 8, new RangeValue(0.08f, 0.14f), new RangeValue(1.5f, 3f)).settings.gravity = 6f;
        return sparkles;
    }

    private static ParticleSystem Burst(GameObject go, string sprite, int count, RangeValue size, RangeValue speed)
    {
        // The count is both the particle cap and the burst size, so the cap holds exactly one full
        // burst.
        ParticleSystem system = ParticleBursts.OneShot(go, BoardArt.Load(sprite), count, 0.6f);
        system.sortingLayerName = BoardArt.OVERLAY_LAYER;
        var s = system.settings;
        s.burstCount = count;
        s.startLifetime = new RangeValue(0.35f, 0.6f);
        s.startSize = size;
        s.startSpeed = speed;
        s.drag = 0.2f;
        s.endSizeFactor = 0.4f;
        // Zero alpha makes particles fade out as they shrink.
        s.endColor = new Color(1f, 0.9f, 0.5f, 0f);
        return system;
    }

    private static FlyKey BuildFlyKey(Transform parent)
    {
        var go = new GameObject("FlyKey", false, parent);
        var key = go.AddComponent<FlyKey>();
        key.keyIconTransform = Marker(go.transform, BoardArt.Load(BoardArt.KEY));
        return key;
    }

    private static FlyGoldTile BuildFlyGoldTile(Transform parent)
    {
        var go = new GameObject("FlyGoldTile", false, parent);
        var tile = go.AddComponent<FlyGoldTile>();
        tile.goldIconTransform = Marker(go.transform, BoardArt.Load(BoardArt.GOLD_CHIP));
        return tile;
    }

    /// <summary>The marker's icon (scale 1 at full size) with its picture drawn <see cref="MARKER_WIDTH"/> wide inside it.</summary>
    private static Transform Marker(Transform parent, Sprite sprite)
    {
        var icon = new GameObject("Icon", false, parent);
        var picture = new GameObject("Picture", false, icon.transform).AddComponent<SpriteRenderer>();
        picture.sprite = sprite;
        picture.sortingLayerName = BoardArt.OVERLAY_LAYER;
        picture.sortingOrder = 20;
        float width = sprite.size.x;
        // A sprite 1.2 units wide gets scale 0.6 / 1.2 = 0.5; a zero width falls back to 1 instead
        // of dividing by zero. Scaling the picture leaves the icon's own scale at 1.
        picture.transform.localScale = Vector3.one * (width > 0 ? MARKER_WIDTH / width : 1f);
        return icon.transform;
    }
}
