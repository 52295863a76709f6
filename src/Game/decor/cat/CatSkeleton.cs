using Engine;

/// <summary>
/// Drives one drawn cat: which cat it is (its rig from the cat catalogue), which animation it plays (named by the
/// action-group enums and looked up in the cat's data), the random idle, the living-room sounds, facing and skins.
/// Put it on the object that carries the cat's skeleton (in the world) or skeleton graphic (on a canvas), then call
/// <see cref="ChangeCat"/>.
/// </summary>
public sealed partial class CatSkeleton : Behaviour
{
    public const string DefaultSkin = "default";

    /// <summary>The rig component on this object; found on first use.</summary>
    public Component stateComponent;
    public AnimationState state;
    public Skeleton skeleton;
    public CatData catData;
    /// <summary>Skins of the cat holding each dumbbell look, by the dumbbell group's option.</summary>
    public string[] dumbbellSkins = ["dumbbell_0", "dumbbell_1", "dumbbell_2"];
    /// <summary>Skins of the cat at each computer look, by the pc group's option.</summary>
    public string[] pcSkins = ["pc_0", "pc_1", "pc_2"];

    private CatRigView rig;

    /// <summary>Switches to cat <paramref name="id"/> of the catalogue: its rig replaces the old one, with a new animation state.</summary>
    public void ChangeCat(int id)
    {
        rig ??= CatRigView.Find(gameObject);
        if (rig is null)
        {
            Debug.LogError($"CatSkeleton on '{name}': no skeleton animation or skeleton graphic on the object");
            return;
        }
        stateComponent = rig.Component;
        CatData data = DataManager.InstanceExisted() ? DataManager.Instance.GetCatData(id) : null;
        SkeletonData rigData = data?.skeletonDataAsset;
        if (rigData is null)
        {
            Debug.LogError($"CatSkeleton: cat {id} has no rig");
            return;
        }
        rigData.spriteResolver ??= path => Assets.LoadSprite(path);
        // Faces shown later (sad, happy, asleep) are decoded now on a worker, so the first of them costs no frame.
        Assets.Prefetch(rigData.skins.SelectMany(s => s.attachments).Select(a => a.sprite));
        catData = data;
        rig.Load(rigData);
        state = rig.State;
        skeleton = rig.Skeleton;
        if (state is not null) state.Start += OnAnimationStarted;
    }

    /// <summary>Poses a second of the cat's idle loops: its breathing and tail sway look the same at half the frame rate.</summary>
    public const float IdlePosesPerSecond = 30f;

    /// <summary>
    /// The idle loops are ambient motion: drawn at <see cref="IdlePosesPerSecond"/>, and held still on their first
    /// pose with reduced motion on. Every other animation plays at the full rate.
    /// </summary>
    private void OnAnimationStarted(TrackEntry entry)
    {
        bool idle = entry.Loop && IsIdle(entry.Animation.name);
        if (rig is not null) rig.PosesPerSecond = idle ? IdlePosesPerSecond : 0f;
        if (idle && ComfortSettings.ReducedMotion) entry.TimeScale = 0f;
    }

    private bool IsIdle(string animation)
    {
        if (catData is null || animation is null) return false;
        return Is(catData.full, (int)Full.Idle1) || Is(catData.full, (int)Full.Idle2) || Is(catData.full, (int)Full.Idle3) ||
               Is(catData.head, (int)Head.Idle1) || Is(catData.head, (int)Head.Idle2);
        bool Is(string[] names, int index) => names is not null && index < names.Length && names[index] == animation;
    }

    /// <summary>Stops the animation (time scale 0) and pauses the cat's sounds.</summary>
    public void PauseAnimation()
    {
        if (rig is not null) rig.TimeScale = 0f;
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PauseCatSound();
    }

    public void UnpauseAnimation()
    {
        if (rig is not null) rig.TimeScale = 1f;
        if (AudioManager.InstanceExisted()) AudioManager.Instance.UnpauseCatSound();
    }

    /// <summary>Mirrors the cat: its x scale changes sign.</summary>
    public void FlipX()
    {
        Vector3 s = transform.localScale;
        transform.localScale = new Vector3(-s.x, s.y, s.z);
    }

    /// <summary>Faces left: a negative x scale of the same size.</summary>
    public void TurnLeft()
    {
        Vector3 s = transform.localScale;
        transform.localScale = new Vector3(-MathF.Abs(s.x), s.y, s.z);
    }

    /// <summary>Faces right: a positive x scale of the same size.</summary>
    public void TurnRight()
    {
        Vector3 s = transform.localScale;
        transform.localScale = new Vector3(MathF.Abs(s.x), s.y, s.z);
    }

    public void ResetSkin() => SetSkin(DefaultSkin);

    /// <summary>Dresses the cat for the gym with the dumbbell look <paramref name="index"/>.</summary>
    public void ChangeDumbbellSkin(int index) => SetSkin(SkinAt(dumbbellSkins, index, "dumbbell"));

    /// <summary>Dresses the cat for the desk with the computer look <paramref name="index"/>.</summary>
    public void ChangePcSkin(int index) => SetSkin(SkinAt(pcSkins, index, "pc"));

    /// <summary>The skin shown now ("default" for the cat's own).</summary>
    public string SkinName => skeleton?.Skin?.name ?? DefaultSkin;

    /// <summary>Sets a skin, puts the slots back to the setup pose and shows the result at once.</summary>
    private void SetSkin(string skinName)
    {
        if (skeleton is null || skinName is null) return;
        skeleton.SetSkin(skinName);
        skeleton.SetSlotsToSetupPose();
        state?.Apply(skeleton);
    }

    private static string SkinAt(string[] skins, int index, string what)
    {
        if (skins is not null && index >= 0 && index < skins.Length) return skins[index];
        Debug.LogError($"CatSkeleton: no {what} skin {index}");
        return null;
    }
}
