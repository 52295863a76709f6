/*
 * Walks the player through the first decor purchase with a pulsing paw, a dark background and a
 * sliding guide cat. SetupTutorial finds the living room's buttons and starts the select step; the
 * buy step moves the paw, and its end brings the guide back with the next text. Confirming the
 * look removes the background and leads straight to the play button step, which lasts until
 * StopPlayTutorial. The steps share the tutorial view, tutorialRoom and handPulse, and each checks
 * its own condition, so a call outside the tutorial does nothing.
 */
using Engine;

public sealed partial class DecorManager
{
    public const float GuideInX = -10f, GuideOutX = 1800f, GuideParkedX = -1800f;
    public const float BackgroundAlpha = 0.6666667f;
    /// <summary>Drawing orders while the tutorial runs: its layer sits above the popups, the lifted buttons above it.</summary>
    public const int TutorialOrder = 15, LiftedPopupOrder = 16, LiftedButtonOrder = 17, HandOrder = 18;
    public static readonly Vector3 SelectHandOffset = new(15f, 30f, 0f), BuyHandOffset = new(50f, -20f, 0f);
    public static readonly Vector2 PlayHandPosition = new(130f, -60f);

    public DecorTutorialView tutorial;
    private TutorialRoom tutorialRoom;
    private Tween handPulse;

    /// <summary>The tutorial applies: the living room's first group is not bought and the player is on level 2 or 3.</summary>
    public bool IsDecorTutorial()
    {
        // An empty room list means the record is not filled yet, so no tutorial; a room with no
        // group states counts as not bought. levelIndex starts at 0, so 1 and 2 are levels 2 and
        // 3.
        if (gameData is null || gameData.roomStateList.Count == 0) return false;
        List<GroupState> groups = gameData.roomStateList[0].groupStateList;
        bool firstBought = groups.Count > 0 && groups[0].isUnlocked;
        return !firstBought && (gameData.levelIndex == 1 || gameData.levelIndex == 2);
    }

    /// <summary>The tutorial's dark background is up (the tutorial is running).</summary>
    public bool IsTutorialBackgroundActive() => tutorial && tutorial.background && tutorial.background.gameObject.ActiveSelf;

    public void SetupTutorial()
    {
        // homePanelRooms[0] is filled only once that room has been made, so ShowRoom has to run
        // first. When the home opens on another room, tutorialRoom stays null and the select and
        // buy steps return at once.
        if (!tutorial || homePanelRooms[0] is not { } room || !room.TryGetComponent(out tutorialRoom)) return;
        if (tutorial.guideCat)
        {
            tutorial.guideCat.ChangeCat(gameData.catIndex);
            tutorial.guideCat.SetAnimation(CatSkeleton.Head.Idle1);
        }
        StartSelectGroupTutorial();
    }

    public void StartSelectGroupTutorial()
    {
        if (!tutorial || !tutorialRoom) return;
        tutorial.gameObject.SetActive(true);
        tutorial.background.gameObject.SetActive(true);
        tutorial.hand.gameObject.SetActive(true);
        Lift(tutorialRoom.buttonCanvas, true, LiftedButtonOrder);
        tutorial.hand.position = tutorialRoom.selectButton.position + SelectHandOffset;
        handPulse?.Kill();
        // Back to 1 so that the new pulse swings between 1 and 1.2, wherever the last one stopped.
        tutorial.hand.localScale = Vector3.one;
        handPulse = tutorial.hand.TweenScale(1.2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        tutorial.background.alpha = 0f;
        Tween.To(() => tutorial.background.alpha, a => tutorial.background.alpha = a, BackgroundAlpha, 0.5f).SetEase(Ease.Linear).SetTarget(tutorial.background);
        ShowText(0);
        SlideGuideIn(0.5f);
    }

    public void StartSelectBuyTutorial()
    {
        if (!IsDecorTutorial() || !tutorial || !tutorialRoom) return;
        tutorial.hand.TweenMove(tutorialRoom.buyButton.position + BuyHandOffset, 0.5f).SetEase(Ease.Linear);
        SlideGuideOut(hide: true);
    }

    public void StopSelectBuyTutorial()
    {
        // Tests the background and not IsDecorTutorial, which turns false as soon as the first
        // group is bought.
        if (!IsTutorialBackgroundActive() || !tutorialRoom) return;
        Lift(tutorialRoom.buttonCanvas, false, 0);
        handPulse?.Kill();
        tutorial.hand.gameObject.SetActive(false);
        // The half second matches the slide-out begun by the buy step, which ends by hiding the
        // guide; hence it is made active again here.
        Tween.DelayedCall(0.5f, () =>
        {
            ShowText(1);
            tutorial.guide.gameObject.SetActive(true);
            SlideGuideIn(1f);
        }).SetTarget(this);
    }

    /// <summary>The look was confirmed in the tutorial: the background goes.</summary>
    public void StopConfirmOptionTutorial()
    {
        if (!IsTutorialBackgroundActive()) return;
        tutorial.background.gameObject.SetActive(false);
        tutorial.guide.gameObject.SetActive(false);
        ParkGuide();
        StartPlayTutorial();
    }

    /// <summary>The paw points at the play button and the guide invites the next level.</summary>
    public void StartPlayTutorial()
    {
        if (!tutorial || PanelHome.Instance is not { } home || !home.PlayButtonTransform) return;
        tutorial.hand.gameObject.SetActive(true);
        tutorial.hand.SetParent(home.PlayButtonTransform, false);
        // Both anchors sit at the middle of the play button, so PlayHandPosition is an offset from
        // there whatever the button's size.
        tutorial.hand.anchorMin = tutorial.hand.anchorMax = new Vector2(0.5f, 0.5f);
        tutorial.hand.anchoredPosition = PlayHandPosition;
        Canvas hand = tutorial.hand.GetComponent<Canvas>();
        if (hand) { hand.overrideSorting = true; hand.sortingOrder = HandOrder; }
        handPulse?.Kill();
        handPulse = tutorial.hand.TweenScale(1.2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        ShowText(2);
        tutorial.guide.gameObject.SetActive(true);
        ParkGuide();
        SlideGuideIn(0.5f);
        playTutorialRunning = true;
    }

    /// <summary>
    /// Marks the play step on its own, because the background is already hidden by then and cannot
    /// tell that it is running.
    /// </summary>
    private bool playTutorialRunning;

    /// <summary>The play button was pressed after the tutorial: paw and guide go.</summary>
    public void StopPlayTutorial()
    {
        if (!playTutorialRunning || !tutorial) return;
        playTutorialRunning = false;
        handPulse?.Kill();
        tutorial.hand.gameObject.SetActive(false);
        SlideGuideOut(hide: true);
    }

    /// <summary>
    /// Shows one text and hides the others: 0 for selecting, 1 after buying, 2 for playing.
    /// </summary>
    private void ShowText(int index)
    {
        for (int i = 0; i < tutorial.descriptionObjects.Length; i++) tutorial.descriptionObjects[i].SetActive(i == index);
    }

    private void SlideGuideIn(float seconds)
    {
        tutorial.guide.gameObject.SetActive(true);
        Tween.Kill(tutorial.guide);
        Vector3 p = tutorial.guide.localPosition;
        // Each entrance starts from the parked x, so the guide crosses one way: from -1800 to -10,
        // later on to 1800, then back to -1800 unseen.
        tutorial.guide.localPosition = new Vector3(GuideParkedX, p.y, p.z);
        tutorial.guide.TweenLocalMoveX(GuideInX, seconds).SetEase(Ease.Linear);
    }

    private void SlideGuideOut(bool hide)
    {
        Tween.Kill(tutorial.guide);
        tutorial.guide.TweenLocalMoveX(GuideOutX, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            // Hidden before parking, so the jump from 1800 to -1800 is not seen.
            if (hide) tutorial.guide.gameObject.SetActive(false);
            ParkGuide();
        });
    }

    private void ParkGuide()
    {
        Vector3 p = tutorial.guide.localPosition;
        tutorial.guide.localPosition = new Vector3(GuideParkedX, p.y, p.z);
    }

    /// <summary>
    /// The order counts only when lifting; with on false the canvas returns to its parent's sorting
    /// and the given order is ignored.
    /// </summary>
    private static void Lift(Canvas canvas, bool on, int order)
    {
        if (!canvas) return;
        canvas.overrideSorting = on;
        if (on) canvas.sortingOrder = order;
    }
}
