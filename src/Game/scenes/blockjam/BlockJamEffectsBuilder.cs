/*
 * Creates one Effects object that holds BlockJamEffects and gives it its particle systems, all
 * built as one-shot bursts. System makes each emitter with shared defaults; Chips, Sparkles and
 * Dust then overwrite some of them, and Build overwrites more for the win shower, so the later
 * write counts and the order must stay. Sparkles, dust and the shower are built at once, while the
 * chips of a block kind are built only when chipsFactory is called.
 */
using Engine;

/// <summary>Builds the block jam's particle effects (<see cref="BlockJamEffects"/>) on the drawing plane.</summary>
public static class BlockJamEffectsBuilder
{
    /// <summary>The kinds whose cubes colour the win's shower.</summary>
    private static readonly BlockType[] ShowerKinds = [BlockType.Cat2, BlockType.Cat4, BlockType.Cat6, BlockType.Cat8];
    /// <summary>
    /// Alpha is zero, so a sparkle turns warm yellow and vanishes by the end of its life.
    /// </summary>
    private static readonly Color Fade = new(1f, 0.95f, 0.7f, 0f);

    public static BlockJamEffects Build(Transform looks, Camera cam, Vector3 boardMiddle)
    {
        var go = new GameObject("Effects", false, looks);
        BlockJamEffects effects = go.AddComponent<BlockJamEffects>();
        effects.cam = cam;
        effects.boardMiddle = boardMiddle;
        // The lambda keeps the Effects transform, so chips made later still land under the same
        // object. The name and the cube sprite both follow from the kind.
        effects.chipsFactory = kind => Chips(go.transform, "Chips" + kind, BlockJamArt.Cube(kind), BlockJamEffects.LeaveChips * 3,
            new RangeValue(0.16f, 0.28f), new RangeValue(1.6f, 3.2f), gravity: 7f);
        effects.sparkles = Sparkles(go.transform, "Sparkles", BlockJamEffects.LeaveSparkles * 3, new RangeValue(0.2f, 0.34f), new RangeValue(0.8f, 1.8f));
        effects.dust = Dust(go.transform);

        var win = new GameObject("Win", false, go.transform);
        effects.win = win.transform;
        var shower = new List<ParticleSystem>();
        foreach (BlockType kind in ShowerKinds)
        {
            ParticleSystem chips = Chips(win.transform, "Shower" + kind, BlockJamArt.Cube(kind), BlockJamEffects.WinChips,
                new RangeValue(0.22f, 0.4f), new RangeValue(6f, 11f), gravity: 9f);
            // These lines replace values that Chips and System have just set: the lifetime of 0.45
            // to 0.75 becomes 1.1 to 1.6, and the radius of 0.25 becomes 1.2. They must stay after
            // the Chips call.
            chips.settings.shape = EmitShape.Cone;
            chips.settings.coneAngle = 35f;
            chips.settings.startLifetime = new RangeValue(1.1f, 1.6f);
            chips.settings.duration = 1.6f;
            chips.GetComponent<BurstLook>().radius = 1.2f;
            shower.Add(chips);
        }
        ParticleSystem glitter = Sparkles(win.transform, "ShowerSparkles", BlockJamEffects.WinSparkles, new RangeValue(0.35f, 0.6f), new RangeValue(2f, 6f));
        glitter.settings.startLifetime = new RangeValue(0.8f, 1.3f);
        glitter.GetComponent<BurstLook>().radius = 1.5f;
        shower.Add(glitter);
        // Holds one chip system per entry of ShowerKinds, in that order, with the glitter last:
        // five systems for the four kinds.
        effects.winShower = shower.ToArray();
        return effects;
    }

    private static ParticleSystem Chips(Transform parent, string name, Sprite sprite, int max, RangeValue size, RangeValue speed, float gravity)
    {
        ParticleSystem system = System(parent, name, sprite, max, size, speed, gravity, radius: 0.25f);
        system.settings.startLifetime = new RangeValue(0.45f, 0.75f);
        system.settings.endSizeFactor = 0.5f;
        system.settings.endColor = Color.white.WithAlpha(0f);
        return system;
    }

    private static ParticleSystem Sparkles(Transform parent, string name, int max, RangeValue size, RangeValue speed)
    {
        // Without gravity the sparkles keep their burst direction; the drag of 0.3 below replaces
        // the 0.4 from System.
        ParticleSystem system = System(parent, name, BlockJamArt.Sparkle, max, size, speed, gravity: 0f, radius: 0.2f);
        system.settings.drag = 0.3f;
        system.settings.endColor = Fade;
        return system;
    }

    // Soft puffs that swell and fade where a block takes off.
    private static ParticleSystem Dust(Transform parent)
    {
        // The gravity has the opposite sign to that of the chips, so the puffs drift up instead of
        // falling.
        ParticleSystem system = System(parent, "Dust", BlockJamArt.Shadow, BlockJamEffects.HopDust * 4, new RangeValue(0.25f, 0.4f),
            new RangeValue(0.4f, 0.9f), gravity: -0.6f, radius: 0.3f);
        system.settings.startColor = Color.white.WithAlpha(0.8f);
        system.settings.endColor = Color.white.WithAlpha(0f);
        // Above one, so a puff grows: one that starts at 0.4 ends at 0.72. Chips shrink to half
        // instead.
        system.settings.endSizeFactor = 1.8f;
        system.settings.startLifetime = new RangeValue(0.3f, 0.5f);
        system.settings.angularVelocity = new RangeValue(0f, 0f);
        return system;
    }

    private static ParticleSystem System(Transform parent, string name, Sprite sprite, int max, RangeValue size, RangeValue speed, float gravity, float radius)
    {
        var go = new GameObject(name, false, parent);
        ParticleSystem system = ParticleBursts.OneShot(go, sprite, max, 1f);
        system.sortingOrder = BlockJamEffects.Order;
        system.settings.drag = 0.4f;
        // Added here for each system, which is why Build can fetch BurstLook from a finished one
        // and change its radius.
        BurstLook look = go.AddComponent<BurstLook>();
        look.size = size;
        look.speed = speed;
        look.gravity = gravity;
        look.radius = radius;
        return system;
    }
}
