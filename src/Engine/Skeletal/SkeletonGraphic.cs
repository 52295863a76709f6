namespace Engine;

/// <summary>
/// A rig drawn on an interface canvas (the cat on screens and popups). One skeleton unit is
/// <see cref="canvasUnitsPerSkeletonUnit"/> canvas units; the rig's origin sits at the rectangle's pivot.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly SkeletonPlayer player = new();

    public SkeletonData skeletonDataAsset;
    public string initialSkinName = "default";
    public string startingAnimation;
    public bool startingLoop = true;
    public float timeScale = 1f;
    public float canvasUnitsPerSkeletonUnit = 1f;
    public bool unscaledTime;

    public Skeleton Skeleton => player.skeleton;
    public AnimationState AnimationState => player.state;

    protected internal override void Awake()
    {
        raycastTarget = false;
        Initialize(false);
    }

    public void Initialize(bool overwrite) => player.Initialize(skeletonDataAsset, initialSkinName, startingAnimation, startingLoop, overwrite);

    protected internal override void Update()
    {
        float dt = unscaledTime ? World.Current.Time.unscaledDeltaTime : Time.deltaTime;
        player.Advance(dt * timeScale);
    }

    protected internal override void EmitGraphic(DrawList list)
    {
        Skeleton sk = player.skeleton;
        if (sk is null) return;
        sk.UpdateWorld();
        sk.Emit(list, transform.localToWorld, drawColor, canvasUnitsPerSkeletonUnit);
    }
}
