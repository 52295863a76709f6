using Engine;

/// <summary>Keeps a rewarded-ad button interactable only while a rewarded ad is ready, checked every frame (also while
/// an ad holds the game's time still).</summary>
public sealed class AdsButtonInteractableController : Behaviour
{
    /// <summary>The button on the same object.</summary>
    public Button button;

    protected override void Awake()
    {
        if (!button) button = GetComponent<Button>();
    }

    protected override void Update()
    {
        if (!button) return;
        bool ready = MaxManager.Instance is { } ads && ads.IsRewardedAdReady();
        if (button.interactable && !ready) button.interactable = false;
        else if (!button.interactable && ready) button.interactable = true;
    }
}
