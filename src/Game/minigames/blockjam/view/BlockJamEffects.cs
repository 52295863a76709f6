using Engine;

/// <summary>
/// The block jam's particles on the drawing plane, above every look: chips of a block's own cube and a few
/// sparkles as it leaves the board, a little dust as it hops into its slot, and a shower of coloured chips and
/// sparkles over the board when a level is won. Sizes and speeds follow the projected size of what they come from.
/// With reduced motion nothing bursts.
/// </summary>
public sealed class BlockJamEffects : Behaviour
{
    /// <summary>Above every look of the board (their orders stay below <see cref="BoardProjection.ThingBand"/> plus parts).</summary>
    public const int Order = BoardProjection.ThingBand + 4000;
    public const int LeaveChips = 8, LeaveSparkles = 4, HopDust = 5, WinChips = 14, WinSparkles = 16;

    /// <summary>Chips of each kind's cube, made as the kind first leaves.</summary>
    public readonly Dictionary<BlockType, ParticleSystem> chips = new();
    public ParticleSystem sparkles, dust;
    /// <summary>The win's shower: a system of chips per colour and one of sparkles, under <see cref="win"/>.</summary>
    public ParticleSystem[] winShower = [];
    public Transform win;
    public Camera cam;
    /// <summary>Where the win's shower starts: the middle of the board, in the 3D scene.</summary>
    public Vector3 boardMiddle;
    /// <summary>Makes the chips of a kind (set by the builder).</summary>
    public Func<BlockType, ParticleSystem> chipsFactory;

    /// <summary>A block leaves the board at its look.</summary>
    public void BlockLeft(BlockLook look, BlockType kind)
    {
        if (ComfortSettings.ReducedMotion || !look) return;
        if (!chips.TryGetValue(kind, out ParticleSystem system) && chipsFactory is not null) chips[kind] = system = chipsFactory(kind);
        float size = look.transform.localScale.x;
        Burst(system, look.transform.position, size, LeaveChips);
        Burst(sparkles, look.transform.position, size, LeaveSparkles);
    }

    /// <summary>A block hops into its slot.</summary>
    public void BlockHopped(BlockLook look)
    {
        if (ComfortSettings.ReducedMotion || !look) return;
        Burst(dust, look.transform.position - new Vector3(0f, 0.35f * look.transform.localScale.y, 0f), look.transform.localScale.x, HopDust);
    }

    /// <summary>How long a won level's shower is let play before the level's end covers it.</summary>
    public const float WinShowSeconds = 0.9f;

    /// <summary>The level is won: the shower bursts up from the middle of the board. Answers the seconds to let it
    /// play (none when nothing bursts).</summary>
    public float LevelWon()
    {
        if (ComfortSettings.ReducedMotion || !win || !cam || winShower.Length == 0) return 0f;
        if (!BoardProjection.Project(cam, boardMiddle, out Vector2 plane, out float scale, out _)) return 0f;
        foreach (ParticleSystem system in winShower)
            Burst(system, plane, scale, system == winShower[^1] ? WinSparkles : WinChips);
        return WinShowSeconds;
    }

    // Scales the system's sizes and speeds to the size seen at that place (its authored values are for size 1) and bursts there.
    private static void Burst(ParticleSystem system, Vector2 at, float size, int count)
    {
        if (!system) return;
        BurstLook look = system.GetComponent<BurstLook>();
        ParticleSettings s = system.settings;
        if (look)
        {
            s.startSize = new RangeValue(look.size.min * size, look.size.max * size);
            s.startSpeed = new RangeValue(look.speed.min * size, look.speed.max * size);
            s.gravity = look.gravity * size;
            s.radius = look.radius * size;
        }
        system.transform.position = new Vector3(at.x, at.y, 0f);
        system.Emit(count);
    }
}

/// <summary>A burst's sizes, speeds, gravity and spread for a thing seen at size 1.</summary>
public sealed class BurstLook : Behaviour
{
    public RangeValue size, speed;
    public float gravity, radius;
}
