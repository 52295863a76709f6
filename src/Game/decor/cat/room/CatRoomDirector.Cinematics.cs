using System.Collections;
using Engine;

public sealed partial class CatRoomDirector
{
    public const float ZoomScale = 2f, ZoomSeconds = 1f, ZoomHoldSeconds = 3f, AfterZoomSeconds = 1f;
    /// <summary>Where the zoomed cat's feet land, below the holder's middle, so the cat and its bubble fill the view.</summary>
    public static readonly Vector3 DefaultZoomFocus = new(0f, -240f, 0f);
    public const float ItemInSeconds = 0.5f, ItemGrowSeconds = 0.5f, ItemShowSeconds = 1.5f, ItemToBubbleSeconds = 0.75f;
    public const float SunrayAlpha = 0.9f, ItemBigScale = 2f, ItemInBubbleScale = 0.5f;
    public const float SmokeClearSeconds = 0.5f, AfterSmokeSeconds = 1.5f;

    private readonly List<Coroutine> films = new();
    /// <summary>Input blocks the films hold now; given back if a film is cut short.</summary>
    private int heldBlocks;
    private bool controlsAway;
    private Vector3 holderScale = Vector3.one, holderPosition;
    private bool holderZoomed;

    /// <summary>Where the zoomed cat's feet land, relative to the holder's resting place (in its parent's space).</summary>
    public Vector3 zoomFocus = DefaultZoomFocus;

    /// <summary>A film has the home's controls away or the room zoomed: the cat, its bubble and the film's texts fill the screen.</summary>
    public bool HoldsStage => controlsAway || holderZoomed;

    /// <summary>A film is playing in this room.</summary>
    public bool IsFilmPlaying => films.Exists(f => !f.IsDone);

    /// <summary>The mission begins: the home controls slide away and the room zooms on the cat for a few seconds.</summary>
    public void StartCatMissionCinematic() => films.Add(StartCoroutine(StartCatMissionCinematicRoutine()));

    public IEnumerator StartCatMissionCinematicRoutine()
    {
        yield return WaitForStage();
        RectTransform holder = scene.roomHolder;
        CanvasGroup description = roomName == RoomName.LivingRoom && gameData.catMissionIndex == 0 ? scene.missionDescription : null;
        FocusStart();
        // With reduced motion the room stays as it is; the pause and the description still play.
        if (ComfortSettings.ReducedMotion) holder = null;
        if (holder)
        {
            RememberHolder(holder);
            holder.TweenScale(holderScale * ZoomScale, ZoomSeconds).SetEase(Ease.Linear);
            holder.TweenLocalMove(ZoomedHolderPosition(holder), ZoomSeconds).SetEase(Ease.Linear);
        }
        if (description)
        {
            description.gameObject.SetActive(true);
            description.alpha = 0f;
            description.TweenFade(1f, ZoomSeconds).SetEase(Ease.Linear);
        }
        yield return new WaitForSeconds(ZoomHoldSeconds);
        if (holder)
        {
            holder.TweenScale(holderScale, ZoomSeconds).SetEase(Ease.Linear);
            holder.TweenLocalMove(holderPosition, ZoomSeconds).SetEase(Ease.Linear).OnComplete(() => holderZoomed = false);
        }
        if (description) description.TweenFade(0f, ZoomSeconds).SetEase(Ease.Linear).OnComplete(() => description.gameObject.SetActive(false));
        FocusStop();
        yield return new WaitForSeconds(AfterZoomSeconds);
        Release();
    }

    /// <summary>The mission is finished: the wanted item flies from the play button into the bubble, smoke hides the change, the cat shows its activity.</summary>
    public void EndCatMissionCinematic(float smokeScale, Vector3 offsetPosition, Action onChangeAnimation, Action onStartAnimation) =>
        films.Add(StartCoroutine(EndCatMissionCinematicRoutine(smokeScale, offsetPosition, onChangeAnimation, onStartAnimation)));

    public IEnumerator EndCatMissionCinematicRoutine(float smokeScale, Vector3 offsetPosition, Action onChangeAnimation, Action onStartAnimation)
    {
        yield return WaitForStage();
        Image item = scene.catMissionItemImage;
        Image sunray = scene.catMissionSunrayImage;
        if (item)
        {
            item.sprite = DataManager.Instance.GetCardData(catMission?.cardId ?? -1)?.itemBigSprite;
            item.gameObject.SetActive(true);
            Transform t = item.transform;
            if (scene.playButtonPosition is not null) t.position = scene.playButtonPosition();
            t.localScale = Vector3.zero;
            t.TweenLocalMove(new Vector3(0f, 0f, t.localPosition.z), ItemInSeconds).SetEase(Ease.Linear);
            t.TweenScale(1f, ItemInSeconds).SetEase(Ease.Linear);
        }
        if (sunray)
        {
            sunray.gameObject.SetActive(true);
            sunray.color = sunray.color.WithAlpha(0f);
        }
        yield return new WaitForSeconds(ItemInSeconds);

        if (sunray) sunray.TweenFade(SunrayAlpha, ItemGrowSeconds);
        if (item) item.transform.TweenScale(ItemBigScale, ItemGrowSeconds);
        yield return new WaitForSeconds(ItemShowSeconds);

        if (sunray) sunray.TweenFade(0f, ItemInSeconds);
        if (item)
        {
            Transform t = item.transform;
            t.TweenScale(ItemInBubbleScale, ItemToBubbleSeconds).SetEase(Ease.InCubic);
            if (scene.thoughtBubble) t.TweenMove(scene.thoughtBubble.IconPosition, ItemToBubbleSeconds).SetEase(Ease.InCubic);
        }
        yield return new WaitForSeconds(ItemToBubbleSeconds);

        if (sunray) sunray.gameObject.SetActive(false);
        if (item) item.gameObject.SetActive(false);
        if (scene.thoughtBubble) scene.thoughtBubble.Hide();
        PlaySmoke(smokeScale, offsetPosition);
        onChangeAnimation?.Invoke();
        // The mission is done from here on, and saved at the end of this frame: a quit now neither replays it nor skips the next.
        CatMissionProgress.Complete(gameData);
        if (CatMissionRules.IsCatMissionCompleted(DataManager.Instance.GetCurrentCatMission(), RoomIndex)) decor?.CatMissionsDone();
        Cat.PauseAnimation();
        yield return new WaitForSeconds(SmokeClearSeconds);

        onStartAnimation?.Invoke();
        Cat.UnpauseAnimation();
        yield return new WaitForSeconds(AfterSmokeSeconds);
        Release();
    }

    /// <summary>
    /// The wait both films open with: the home mission panel's animation ends, a moment of blocked input, then no
    /// popup open; input stays blocked from here until the film ends.
    /// </summary>
    private IEnumerator WaitForStage()
    {
        if (scene.isMissionAnimationCompleted is { } done) yield return new WaitUntil(done);
        Block();
        yield return new WaitForSeconds(0.1f);
        Release();
        yield return new WaitUntil(() => !UIManager.InstanceExisted() || !UIManager.Instance.HaveActivePopup());
        Block();
        decor?.SetButtonsShown(false);
        yield return new WaitForSeconds(0.2f);
    }

    /// <summary>
    /// The smoke, <paramref name="scale"/> times its unit size, standing on the cat's feet raised by
    /// <paramref name="offset"/> (room units), so it hides the cat and what it changes into.
    /// </summary>
    private void PlaySmoke(float scale, Vector3 offset)
    {
        if (!scene.smoke) return;
        Transform smoke = scene.smoke;
        // Over the cat: the smoke joins the cat's layer, drawn after the cat.
        smoke.SetParent(transform, false);
        smoke.SetAsLastSibling();
        smoke.gameObject.SetActive(true);
        float size = scale * scene.smokeUnit;
        smoke.localScale = new Vector3(size, size, 1f);
        float halfHeight = smoke is RectTransform rt ? rt.rect.height * size / 2f : 0f;
        smoke.localPosition = Stage.body.localPosition + offset + new Vector3(0f, halfHeight, 0f);
        scene.playSmoke?.Invoke();
    }

    private void FocusStart()
    {
        controlsAway = true;
        scene.startFocus?.Invoke(null);
    }

    private void FocusStop()
    {
        if (!controlsAway) return;
        controlsAway = false;
        scene.stopFocus?.Invoke(null);
    }

    /// <summary>The holder's place at zoom: the cat's feet, scaled up, land on <see cref="zoomFocus"/>.</summary>
    private Vector3 ZoomedHolderPosition(Transform holder)
    {
        Vector3 cat = holder.InverseTransformPoint(Stage.body.position);
        Vector3 focus = holderPosition + zoomFocus;
        return new Vector3(focus.x - ZoomScale * holderScale.x * cat.x, focus.y - ZoomScale * holderScale.y * cat.y, holderPosition.z);
    }

    private void RememberHolder(RectTransform holder)
    {
        if (holderZoomed) return;
        holderScale = holder.localScale;
        holderPosition = holder.localPosition;
        holderZoomed = true;
    }

    private void Block()
    {
        heldBlocks++;
        if (UIManager.InstanceExisted()) UIManager.Instance.SetActiveUIBlocker(true);
    }

    private void Release()
    {
        if (heldBlocks == 0) return;
        heldBlocks--;
        if (UIManager.InstanceExisted()) UIManager.Instance.SetActiveUIBlocker(false);
        if (heldBlocks == 0) decor?.SetButtonsShown(true);
    }

    /// <summary>Cuts the films short (the room was hidden): input, the home controls, the zoom and the item are all given back.</summary>
    private void StopCinematics()
    {
        foreach (Coroutine film in films) StopCoroutine(film);
        films.Clear();
        while (heldBlocks > 0) Release();
        FocusStop();
        if (holderZoomed && scene?.roomHolder)
        {
            Tween.Kill(scene.roomHolder);
            scene.roomHolder.localScale = holderScale;
            scene.roomHolder.localPosition = holderPosition;
            holderZoomed = false;
        }
        if (scene?.missionDescription) scene.missionDescription.gameObject.SetActive(false);
        if (scene?.catMissionItemImage) scene.catMissionItemImage.gameObject.SetActive(false);
        if (scene?.catMissionSunrayImage) scene.catMissionSunrayImage.gameObject.SetActive(false);
        if (Cat is not null) Cat.UnpauseAnimation();
    }
}
