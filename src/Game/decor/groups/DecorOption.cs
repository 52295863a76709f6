using Engine;

/// <summary>
/// One look of a decor group on the room: its rig graphic and its tap area, which takes touches only on the
/// picture's visible pixels. Holding a shown look for 0.65 s opens the group for editing, with the shared hold
/// indicator filling under the finger.
/// </summary>
public class DecorOption : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float LongPressSeconds = 0.65f;
    public const float AlphaHitThreshold = 0.002f;
    /// <summary>Where a look draws while its show animation plays above its neighbours.</summary>
    public const int ShowSortingOrder = 5;
    /// <summary>A track speed that puts an animation at its last pose in the first frame.</summary>
    public const float InstantTimeScale = 100000f;

    /// <summary>The look's rig; may be absent (then the look only shows and hides).</summary>
    public SkeletonGraphic optionGraphic;
    /// <summary>Tap area.</summary>
    public Image selectButtonImage;
    /// <summary>Own drawing layer, for drawing above the neighbours.</summary>
    public Canvas canvas;
    public bool isAds;
    public string showAnimation;
    public Sprite iconSprite;
    public bool isOverrideSorting;

    public DecorGroup myGroup;
    protected RectTransform holdProgressTransform;
    private Tween pendingPress, sortingReset;

    public bool IsAds => isAds;
    public Sprite IconSprite => iconSprite;

    public virtual void Initialize(DecorGroup group)
    {
        myGroup = group;
        if (selectButtonImage) selectButtonImage.alphaHitTestMinimumThreshold = AlphaHitThreshold;
        if (optionGraphic && !string.IsNullOrEmpty(showAnimation))
        {
            optionGraphic.startingAnimation = showAnimation;
            optionGraphic.startingLoop = false;
            if (optionGraphic.AnimationState is null) optionGraphic.Initialize(false);
            TrackEntry entry = optionGraphic.AnimationState?.SetAnimation(0, showAnimation, false);
            if (entry is not null) entry.TimeScale = InstantTimeScale;
        }
        if (DecorManager.InstanceExisted()) holdProgressTransform = DecorManager.Instance.HoldProgressTransform;
    }

    /// <summary>Plays the show animation; a look that overrides sorting draws above its neighbours until it ends.</summary>
    public virtual void StartAnimation()
    {
        if (!optionGraphic || optionGraphic.AnimationState is null || string.IsNullOrEmpty(showAnimation)) return;
        optionGraphic.AnimationState.SetAnimation(0, showAnimation, false);
        if (!isOverrideSorting || !canvas) return;
        canvas.overrideSorting = true;
        canvas.sortingOrder = ShowSortingOrder;
        float seconds = optionGraphic.skeletonDataAsset?.FindAnimation(showAnimation)?.Duration ?? 0f;
        sortingReset?.Kill();
        sortingReset = Tween.DelayedCall(seconds, () => { if (canvas) canvas.overrideSorting = false; }).SetTarget(this);
    }

    /// <summary>Plays animation <paramref name="animationName"/> of the look on track 0 (the cat's missions).</summary>
    public void PlayAnimation(string animationName, bool loop)
    {
        if (!optionGraphic || optionGraphic.AnimationState is null || string.IsNullOrEmpty(animationName)) return;
        if (optionGraphic.skeletonDataAsset?.FindAnimation(animationName) is null) return;
        optionGraphic.AnimationState.SetAnimation(0, animationName, loop);
    }

    /// <summary>Shows the look's rig in its skin <paramref name="skinName"/>, from its setup pose.</summary>
    public void SetSkin(string skinName)
    {
        Skeleton skeleton = optionGraphic ? optionGraphic.Skeleton : null;
        if (skeleton is null) return;
        skeleton.SetSkin(skinName);
        skeleton.SetSlotsToSetupPose();
    }

    /// <summary>The cat-dependent skin for the chosen cat: skin 2 for cat 9, 1 for cat 5, 0 for the others.</summary>
    public void ApplyCatSkin()
    {
        if (DataManager.InstanceExisted()) SetSkin(DecorLookRig.CatSkins[DecorLookRig.CatSkinIndex(DataManager.Instance.gameData.catIndex)]);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsPopupDecorOpen() || !myGroup) return;
        pendingPress?.Kill();
        if (holdProgressTransform)
        {
            holdProgressTransform.SetParent(transform, false);
            RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, eventData.position, out Vector2 local);
            holdProgressTransform.anchorMin = holdProgressTransform.anchorMax = rectTransform.pivot;
            holdProgressTransform.anchoredPosition = local;
            holdProgressTransform.gameObject.SetActive(true);
            if (holdProgressTransform.TryGetComponent(out HoldProgress progress)) progress.Play(LongPressSeconds);
        }
        pendingPress = Tween.DelayedCall(LongPressSeconds, () =>
        {
            pendingPress = null;
            HideIndicator();
            if (myGroup) myGroup.OnClickSelect();
        }).SetTarget(this);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (IsPopupDecorOpen()) return;
        pendingPress?.Kill();
        pendingPress = null;
        HideIndicator();
    }

    protected override void OnDisable()
    {
        pendingPress?.Kill();
        pendingPress = null;
        if (holdProgressTransform && holdProgressTransform.parent == transform) HideIndicator();
        if (canvas) canvas.overrideSorting = false;
    }

    private void HideIndicator()
    {
        if (holdProgressTransform) holdProgressTransform.gameObject.SetActive(false);
    }

    private static bool IsPopupDecorOpen() => UIManager.InstanceExisted() && UIManager.Instance.PopupDecor is { IsShowing: true };
}
