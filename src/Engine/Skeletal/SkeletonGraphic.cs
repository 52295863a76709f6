namespace Engine;

/// <summary>
/// A rig drawn on an interface canvas (the cat on screens and popups). One skeleton unit is
/// <see cref="canvasUnitsPerSkeletonUnit"/> canvas units; the rig's origin sits at the rectangle's pivot.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly SkeletonPlayer player = new();

    /// <summary>The rig to draw.</summary>
    public SkeletonData skeletonDataAsset;
    /// <summary>Skin chosen when the skeleton is built.</summary>
    public string initialSkinName = "default";
    /// <summary>Animation started on track 0 when the skeleton is built; null for none.</summary>
    public string startingAnimation;
    /// <summary>Whether the starting animation loops.</summary>
    public bool startingLoop = true;
    /// <summary>Multiplies the playback speed.</summary>
    public float timeScale = 1f;
    /// <summary>Canvas units per skeleton unit.</summary>
    public float canvasUnitsPerSkeletonUnit = 1f;
    /// <summary>Advance with real time, not scaled game time.</summary>
    public bool unscaledTime;
    /// <summary>
    /// Poses shown a second (0, the default: every frame). A slow loop drawn at a lower rate looks the same and
    /// leaves the screen unchanged between poses, so the host draws less; timing and events are unchanged.
    /// </summary>
    public float posesPerSecond { get => player.posesPerSecond; set => player.posesPerSecond = value; }

    /// <summary>The live pose; null until initialized.</summary>
    public Skeleton Skeleton => player.skeleton;
    /// <summary>Plays animations on the skeleton; null until initialized.</summary>
    public AnimationState AnimationState => player.state;

    /// <summary>Turns off touch hits and builds the skeleton if it is not built yet.</summary>
    protected internal override void Awake()
    {
        raycastTarget = false;
        Initialize(false);
    }

    /// <summary>Builds the skeleton and state from the data; with <paramref name="overwrite"/> it replaces them.</summary>
    public void Initialize(bool overwrite) => player.Initialize(skeletonDataAsset, initialSkinName, startingAnimation, startingLoop, overwrite);

    /// <summary>Advances the animations by this frame's time.</summary>
    protected internal override void Update()
    {
        float dt = unscaledTime ? World.Current.Time.unscaledDeltaTime : Time.deltaTime;
        player.Advance(dt * timeScale, World.Current.Time.unscaledTime);
    }

    /// <summary>Poses the bones and emits the slots' pictures in canvas units.</summary>
    protected internal override void EmitGraphic(DrawList list)
    {
        Skeleton sk = player.skeleton;
        if (sk is null) return;
        sk.UpdateWorld();
        sk.Emit(list, transform.localToWorld, drawColor, canvasUnitsPerSkeletonUnit);
    }
}
