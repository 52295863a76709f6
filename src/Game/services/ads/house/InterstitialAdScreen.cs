using System.Globalization;
using Engine;

/// <summary>
/// The full-screen house interstitial: the advertisement, a count in the corner and, once it has run out, the close
/// button. The call to action reports a click. Counts in real time, so the ad's own pause of the game does not hold it,
/// but only while the game has the focus.
/// </summary>
public sealed class InterstitialAdScreen : Behaviour
{
    public AdCreativeView view;
    public GameObject countdownObject;
    public Label countdownText;
    public Button closeButton;

    private float secondsLeft;
    private Action clicked, closed;

    public bool IsShowing => gameObject.ActiveSelf;

    public void Present(HouseAdCreative creative, float closeDelaySeconds, Action onClicked, Action onClosed)
    {
        clicked = onClicked;
        closed = onClosed;
        secondsLeft = closeDelaySeconds;
        gameObject.SetActive(true);
        view.Show(creative);
        ShowCount();
    }

    protected override void Update()
    {
        if (secondsLeft <= 0f || !Application.isFocused) return;
        secondsLeft -= Time.unscaledDeltaTime;
        ShowCount();
    }

    private void ShowCount()
    {
        bool counting = secondsLeft > 0f;
        countdownObject.SetActive(counting);
        closeButton.gameObject.SetActive(!counting);
        if (counting) countdownText.text = MathF.Ceiling(secondsLeft).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The call to action: reports a click.</summary>
    public void OnClickCallToAction() => clicked?.Invoke();

    public void OnClickClose()
    {
        if (secondsLeft > 0f) return;
        gameObject.SetActive(false);
        Action done = closed;
        clicked = closed = null;
        done?.Invoke();
    }
}
