namespace Engine;

/// <summary>
/// A rig drawn in the world: give it <see cref="skeletonDataAsset"/>, then play animations through
/// <see cref="AnimationState"/>. The pose advances each frame by game time × <see cref="timeScale"/>.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    /// <summary>The rig to draw.</summary>
    public SkeletonData skeletonDataAsset;
    /// <summary>Skin chosen when the skeleton is built.</summary>
    public string initialSkinName = "default";
    /// <summary>Animation started on track 0 when the skeleton is built.</summary>
    public string AnimationName;
    /// <summary>Whether the starting animation loops.</summary>
    public bool loop = true;
    /// <summary>Multiplies the playback speed.</summary>
    public float timeScale = 1f;
    /// <summary>Tint of the whole rig.</summary>
    public Color color = Color.white;
    /// <summary>Advance with real time, not scaled game time.</summary>
    public bool unscaledTime;
    /// <summary>
    /// Poses shown a second (0, the default: every frame). A slow loop drawn at a lower rate looks the same and
    /// leaves the screen unchanged between poses, so the host draws less; timing and events are unchanged.
    /// </summary>
    public float posesPerSecond { get => player.posesPerSecond; set => player.posesPerSecond = value; }

    private readonly SkeletonPlayer player = new();

    /// <summary>The live pose; null until initialized.</summary>
    public Skeleton skeleton => player.skeleton;
    /// <summary>Same as <see cref="skeleton"/>.</summary>
    public Skeleton Skeleton => player.skeleton;
    /// <summary>Plays animations on the skeleton; null until initialized.</summary>
    public AnimationState AnimationState => player.state;
    /// <summary>True once a skeleton was built.</summary>
    public bool valid => player.skeleton is not null;

    /// <summary>Builds the skeleton if it is not built yet.</summary>
    protected internal override void Awake() => Initialize(false);

    /// <summary>Builds the skeleton and state from the data; with <paramref name="overwrite"/> it replaces them.</summary>
    public void Initialize(bool overwrite) => player.Initialize(skeletonDataAsset, initialSkinName, AnimationName, loop, overwrite);

    /// <summary>Advances the animations by this frame's time.</summary>
    protected internal override void Update()
    {
        float dt = unscaledTime ? World.Current.Time.unscaledDeltaTime : Time.deltaTime;
        player.Advance(dt * timeScale, World.Current.Time.unscaledTime);
    }

    /// <summary>Poses the bones and emits the slots' pictures in world units.</summary>
    public override void Emit(DrawList list)
    {
        if (skeleton is null) return;
        skeleton.UpdateWorld();
        skeleton.Emit(list, transform.localToWorld, color, 1f / MathF.Max(1e-4f, skeleton.Data.unitsPerWorldUnit));
    }
}
