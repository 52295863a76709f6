using Engine;
using Tamber.Utilities;

/// <summary>
/// One cat card of the cat choice. Tapping it highlights it (and only it); its select button picks its cat.
/// <see cref="index"/> is the card's place in the row, <see cref="catIndex"/> the cat it offers.
/// </summary>
public class CatOptionUI : Behaviour
{
    public const float FadeSeconds = 0.5f;
    /// <summary>The tint an unchosen card's cat dims to while its card fades.</summary>
    public static readonly Color DimmedCatTint = new(0.68f, 0.66f, 0.68f, 1f);
    /// <summary>The last part of the fade, in which an unchosen card's cat shrinks away.</summary>
    public const float CatShrinkSeconds = 0.2f;
    /// <summary>Seconds between the starts of neighbouring cards' idles.</summary>
    public const float IdleStagger = 0.7f;

    public int index;
    public int catIndex;
    public GameObject bgNormalObj;
    public GameObject bgSelectingObj;
    public GameObject whiteSelectButtonObject;
    public GameObject greenSelectButtonObject;
    public GameObject indicatorObject;
    public CanvasGroup canvasGroup;
    /// <summary>The card's cat, idling; it cheers while its card is highlighted.</summary>
    public CatSkeleton catSkeleton;
    /// <summary>The cat's own group, apart from the card's: it dims by tint, so its overlapping parts never show through.</summary>
    public CanvasGroup catGroup;
    /// <summary>Stands in for the select buttons once this card's cat is the one chosen.</summary>
    public GameObject chosenButtonObject;

    protected FormSelectCat form;
    private bool listening;
    private bool highlighted;

    /// <summary>Whether this card is the highlighted one.</summary>
    public bool IsHighlighted => highlighted;

    /// <summary>Starts following the form's card events (again each time the card is enabled).</summary>
    public virtual void Init()
    {
        form = GetComponentInParent<FormSelectCat>();
        Listen(true);
        if (catSkeleton)
        {
            catSkeleton.ChangeCat(catIndex);
            // Each card's cat starts its idles at its own moment, so the row does not blink in step.
            catSkeleton.SetAnimation(CatSkeleton.Full.Idle1);
            ScheduleUtils.DelayTask(this, index * IdleStagger % CatSkeleton.Idle1Seconds, () =>
            {
                if (!highlighted) catSkeleton.SetRandomFullIdleAnimation();
            });
        }
    }

    protected override void OnEnable()
    {
        if (form) Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    /// <summary>A tap on the card.</summary>
    public void OnClick()
    {
        ButtonFeedback.Click(Sound.ClickForward);
        if (form) form.ClickOption(index);
    }

    /// <summary>The card's select button: the choice is made and stored, then the first level starts.</summary>
    public void OnClickSelect()
    {
        ButtonFeedback.Click(Sound.ClickForward);
        CatChoiceServices.Current.CatChosen(index, GameClock.Now);
        if (DataManager.InstanceExisted() && DataManager.Instance.gameData is { } data)
        {
            data.isSelectCat = false;
            DataManager.Instance.MarkDirty();
        }
        if (form) form.SelectOption(index);
    }

    public virtual void FormSelectCat_OnOptionClicked(int clicked) => Highlight(clicked == index);

    public virtual void FormSelectCat_OnOptionSelected(int selected)
    {
        Highlight(selected == index);
        if (selected != index)
        {
            if (canvasGroup) Tween.To(() => canvasGroup.alpha, a => canvasGroup.alpha = a, 0f, FadeSeconds).SetEase(Ease.Linear).SetTarget(canvasGroup);
            DimCat();
            return;
        }
        if (chosenButtonObject)
        {
            SetActive(greenSelectButtonObject, false);
            SetActive(whiteSelectButtonObject, false);
            chosenButtonObject.SetActive(true);
        }
        if (DataManager.InstanceExisted() && DataManager.Instance.gameData is { } data)
        {
            data.catIndex = catIndex;
            DataManager.Instance.MarkDirty();
        }
    }

    /// <summary>Greys the cat over the card's fade and, as the card goes, shrinks it away into its ground point.</summary>
    private void DimCat()
    {
        if (!catGroup || !catSkeleton || catSkeleton.GetComponent<SkeletonGraphic>() is not { } graphic) return;
        Tween.To(() => graphic.color, c => graphic.color = c, DimmedCatTint, FadeSeconds).SetEase(Ease.Linear).SetTarget(graphic);
        catSkeleton.transform.TweenScale(0f, CatShrinkSeconds).SetDelay(FadeSeconds - CatShrinkSeconds).SetEase(Ease.InQuad)
            .SetTarget(catSkeleton.transform).OnComplete(() => catGroup.alpha = 0f);
    }

    /// <summary>Shows the card as the chosen one (indicator, selected background, green button) or as one of the others.</summary>
    protected virtual void Highlight(bool isSelected)
    {
        SetActive(indicatorObject, isSelected);
        SetActive(bgSelectingObj, isSelected);
        SetActive(bgNormalObj, !isSelected);
        ShowSelectButtons(isSelected);
        if (catSkeleton && catSkeleton.catData is not null && highlighted != isSelected)
        {
            if (isSelected) catSkeleton.SetAnimation(CatSkeleton.Head.Happy);
            else catSkeleton.SetRandomFullIdleAnimation();
        }
        highlighted = isSelected;
    }

    /// <summary>The green select button on the highlighted card, the white one on the others.</summary>
    protected virtual void ShowSelectButtons(bool isSelected)
    {
        SetActive(greenSelectButtonObject, isSelected);
        SetActive(whiteSelectButtonObject, !isSelected);
    }

    private void Listen(bool listen)
    {
        if (!form || listen == listening) return;
        listening = listen;
        if (listen)
        {
            form.OnOptionClicked += FormSelectCat_OnOptionClicked;
            form.OnOptionSelected += FormSelectCat_OnOptionSelected;
        }
        else
        {
            form.OnOptionClicked -= FormSelectCat_OnOptionClicked;
            form.OnOptionSelected -= FormSelectCat_OnOptionSelected;
        }
    }

    protected static void SetActive(GameObject go, bool active)
    {
        if (go) go.SetActive(active);
    }
}
