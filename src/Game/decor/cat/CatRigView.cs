using Engine;

/// <summary>
/// The cat's drawn rig, whichever component draws it: a skeleton in the world (the home room) or a skeleton graphic
/// on a canvas (screens and popups). Both are driven the same way.
/// </summary>
public sealed class CatRigView
{
    private readonly SkeletonAnimation worldRig;
    private readonly SkeletonGraphic canvasRig;

    private CatRigView(SkeletonAnimation worldRig, SkeletonGraphic canvasRig)
    {
        this.worldRig = worldRig;
        this.canvasRig = canvasRig;
    }

    /// <summary>The rig component on <paramref name="go"/>: the world one first, else the canvas one; null when it has neither.</summary>
    public static CatRigView Find(GameObject go)
    {
        if (go.TryGetComponent(out SkeletonAnimation world)) return new CatRigView(world, null);
        if (go.TryGetComponent(out SkeletonGraphic canvas)) return new CatRigView(null, canvas);
        return null;
    }

    public Component Component => worldRig is not null ? worldRig : canvasRig;

    public AnimationState State => worldRig is not null ? worldRig.AnimationState : canvasRig.AnimationState;

    public Skeleton Skeleton => worldRig is not null ? worldRig.Skeleton : canvasRig.Skeleton;

    public float TimeScale
    {
        get => worldRig is not null ? worldRig.timeScale : canvasRig.timeScale;
        set
        {
            if (worldRig is not null) worldRig.timeScale = value;
            else canvasRig.timeScale = value;
        }
    }

    /// <summary>Poses the rig shows a second (0: every frame).</summary>
    public float PosesPerSecond
    {
        get => worldRig is not null ? worldRig.posesPerSecond : canvasRig.posesPerSecond;
        set
        {
            if (worldRig is not null) worldRig.posesPerSecond = value;
            else canvasRig.posesPerSecond = value;
        }
    }

    /// <summary>Gives the component a rig and builds a new pose and animation state for it, replacing the old ones.</summary>
    public void Load(SkeletonData data)
    {
        if (worldRig is not null)
        {
            worldRig.skeletonDataAsset = data;
            worldRig.Initialize(true);
        }
        else
        {
            canvasRig.skeletonDataAsset = data;
            canvasRig.Initialize(true);
        }
    }
}
