using Engine;
using Tamber.Utilities;

/// <summary>
/// The cat choice of the very first start: a row of cat cards. A tapped card is highlighted; its select button
/// stores the cat and, after a short pause behind the input blocker, starts the first level.
/// </summary>
public sealed class FormSelectCat : FormBase
{
    public const float ChangeSceneDelay = 0.5f;
    public const float NoticeGrowSeconds = 0.5f, NoticeHoldSeconds = 2f, NoticeShrinkSeconds = 0.5f;

    public List<CatOptionUI> optionUIList = new();
    /// <summary>The notice that no ad is available right now.</summary>
    public Transform noAdsAnnouncmentTransform;

    /// <summary>A card was tapped: its index.</summary>
    public event Action<int> OnOptionClicked;
    /// <summary>A card's cat was chosen: its index.</summary>
    public event Action<int> OnOptionSelected;

    protected override void Awake()
    {
        if (noAdsAnnouncmentTransform) noAdsAnnouncmentTransform.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        foreach (CatOptionUI option in optionUIList) option.Init();
        CatChoiceServices.Current.SetStartSelectCatTime(GameClock.Now);
    }

    public void ClickOption(int index) => OnOptionClicked?.Invoke(index);

    /// <summary>Every card learns the choice (the chosen one stores its cat), then input is blocked and the first level follows.</summary>
    public void SelectOption(int index)
    {
        OnOptionSelected?.Invoke(index);
        if (UIManager.InstanceExisted()) UIManager.Instance.SetActiveUIBlocker(true);
        ScheduleUtils.DelayTask(this, ChangeSceneDelay, () =>
        {
            if (GameManager.InstanceExisted()) GameManager.Instance.ChangeScene(Scene.Game, false, null);
        });
    }

    /// <summary>Shows the no-ad notice: it grows in, stays 2 s, then shrinks away.</summary>
    public void AnouncNoAds()
    {
        Transform notice = noAdsAnnouncmentTransform;
        if (!notice) return;
        Tween.Kill(notice);
        notice.gameObject.SetActive(true);
        notice.localScale = Vector3.zero;
        notice.TweenScale(1f, NoticeGrowSeconds).SetEase(Ease.OutBack)
            .OnComplete(() => Tween.DelayedCall(NoticeHoldSeconds, CloseAnnouncment).SetTarget(notice));
    }

    /// <summary>Shrinks the no-ad notice away.</summary>
    public void CloseAnnouncment()
    {
        Transform notice = noAdsAnnouncmentTransform;
        if (!notice) return;
        Tween.Kill(notice);
        notice.TweenScale(0f, NoticeShrinkSeconds).SetEase(Ease.Linear).OnComplete(() => notice.gameObject.SetActive(false));
    }
}
