namespace Engine;

/// <summary>
/// A rig drawn in the world: give it <see cref="skeletonDataAsset"/>, then play animations through
/// <see cref="AnimationState"/>. The pose advances each frame by game time × <see cref="timeScale"/>.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    public SkeletonData skeletonDataAsset;
    public string initialSkinName = "default";
    public string AnimationName;
    public bool loop = true;
    public float timeScale = 1f;
    public Color color = Color.white;
    public bool unscaledTime;

    private readonly SkeletonPlayer player = new();

    public Skeleton skeleton => player.skeleton;
    public Skeleton Skeleton => player.skeleton;
    public AnimationState AnimationState => player.state;
    public bool valid => player.skeleton is not null;

    protected internal override void Awake() => Initialize(false);

    /// <summary>Builds the skeleton and state from the data; with <paramref name="overwrite"/> it replaces them.</summary>
    public void Initialize(bool overwrite) => player.Initialize(skeletonDataAsset, initialSkinName, AnimationName, loop, overwrite);

    protected internal override void Update()
    {
        float dt = unscaledTime ? World.Current.Time.unscaledDeltaTime : Time.deltaTime;
        player.Advance(dt * timeScale);
    }

    public override void Emit(DrawList list)
    {
        if (skeleton is null) return;
        skeleton.UpdateWorld();
        skeleton.Emit(list, transform.localToWorld, color, 1f / MathF.Max(1e-4f, skeleton.Data.unitsPerWorldUnit));
    }
}
