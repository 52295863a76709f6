using System.Globalization;
using Engine;

/// <summary>
/// The full-screen house rewarded ad: the advertisement under a bar that fills while it is watched, with the seconds
/// left. The reward is granted only when the count reaches its end; the close button is there all along, and closing
/// early grants nothing. Counts in real time.
/// </summary>
public sealed class RewardedAdScreen : Behaviour
{
    public const string RewardGrantedText = "Reward granted!";
    public const string CountFormat = "Reward in {0} s";

    public AdCreativeView view;
    public Image progressFill;
    public Label countdownText;
    public Button closeButton;

    private float watchSeconds, watched;
    private bool rewarded;
    private Action granted, clicked, closed;

    public bool IsShowing => gameObject.ActiveSelf;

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
        if (rewarded) return;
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
        progressFill.fillAmount = watchSeconds <= 0f ? 1f : watched / watchSeconds;
        countdownText.text = rewarded
            ? RewardGrantedText
            : string.Format(CultureInfo.InvariantCulture, CountFormat, MathF.Ceiling(MathF.Max(0f, watchSeconds - watched)));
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
