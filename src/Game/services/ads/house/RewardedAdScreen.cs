using Engine;

/// <summary>
/// The full-screen house rewarded ad: the advertisement under a bar that fills while it is watched, with the seconds
/// left. The reward is granted only when the count reaches its end; the close button is there all along, and closing
/// early grants nothing. Counts in real time while the game has the focus: an ad behind another window is not watched.
/// </summary>
public sealed class RewardedAdScreen : Behaviour
{
    public const string RewardGrantedTerm = "housead.reward_granted";
    public const string CountTerm = "housead.reward_in";

    public AdCreativeView view;
    /// <summary>The bar's fill, growing from the left edge of its track to <see cref="progressWidth"/>.</summary>
    public RectTransform progressFill;
    public float progressWidth;
    public Label countdownText;
    public Button closeButton;

    private float watchSeconds, watched;
    private bool rewarded;
    private Action granted, clicked, closed;

    public bool IsShowing => gameObject.ActiveSelf;

    /// <summary>How much of the bar is filled, 0..1.</summary>
    public float Progress => progressWidth <= progressFill.sizeDelta.y ? 1f
        : (progressFill.sizeDelta.x - progressFill.sizeDelta.y) / (progressWidth - progressFill.sizeDelta.y);

    public void Present(HouseAdCreative creative, float seconds, Action onRewarded, Action onClicked, Action onClosed)
    {
        granted = onRewarded;
        clicked = onClicked;
        closed = onClosed;
        watchSeconds = seconds;
        watched = 0f;
        rewarded = false;
        gameObject.SetActive(true);
        view.Show(creative);
        ShowProgress();
        if (watchSeconds <= 0f) Grant();
    }

    protected override void Update()
    {
        if (rewarded || !Application.isFocused) return;
        watched += Time.unscaledDeltaTime;
        ShowProgress();
        if (watched >= watchSeconds) Grant();
    }

    private void Grant()
    {
        rewarded = true;
        ShowProgress();
        granted?.Invoke();
    }

    private void ShowProgress()
    {
        float done = watchSeconds <= 0f ? 1f : Math.Clamp(watched / watchSeconds, 0f, 1f);
        // The rounded fill never gets narrower than it is high.
        float height = progressFill.sizeDelta.y;
        progressFill.sizeDelta = new Vector2(height + (progressWidth - height) * done, height);
        countdownText.text = rewarded
            ? Localization.Get(RewardGrantedTerm)
            : Localization.Format(CountTerm, (int)MathF.Ceiling(MathF.Max(0f, watchSeconds - watched)));
    }

    /// <summary>The call to action: reports a click.</summary>
    public void OnClickCallToAction() => clicked?.Invoke();

    public void OnClickClose()
    {
        gameObject.SetActive(false);
        Action done = closed;
        granted = clicked = closed = null;
        done?.Invoke();
    }
}
