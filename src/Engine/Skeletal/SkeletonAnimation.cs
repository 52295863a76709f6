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

    public Skeleton skeleton { get; private set; }
    public Skeleton Skeleton => skeleton;
    public AnimationState AnimationState { get; private set; }
    public bool valid => skeleton is not null;

    protected internal override void Awake() => Initialize(false);

    /// <summary>Builds the skeleton and state from the data; with <paramref name="overwrite"/> it replaces them.</summary>
    public void Initialize(bool overwrite)
    {
        if (skeletonDataAsset is null) return;
        if (skeleton is not null && !overwrite && skeleton.Data == skeletonDataAsset) return;
        skeleton = new Skeleton(skeletonDataAsset);
        skeleton.SetSkin(initialSkinName);
        AnimationState = new AnimationState(skeletonDataAsset);
        if (!string.IsNullOrEmpty(AnimationName)) AnimationState.SetAnimation(0, AnimationName, loop);
        AnimationState.Apply(skeleton);
    }

    protected internal override void Update()
    {
        if (skeleton is null) return;
        float dt = unscaledTime ? World.Current.Time.unscaledDeltaTime : Time.deltaTime;
        AnimationState.Update(dt * timeScale);
        AnimationState.Apply(skeleton);
    }

    public override void Emit(DrawList list)
    {
        if (skeleton is null) return;
        skeleton.UpdateWorld();
        skeleton.Emit(list, transform.localToWorld, color);
    }
}
