/// <summary>
/// The offer of one undo or one magnet for a rewarded ad; the form gets the booster when the ad completes.
/// </summary>
public abstract class PopupSortBooster : PopupBase
{
    public const string AdPlacement = "in_minigame_1";

    /// <summary>"claim_undo" or "claim_magnet".</summary>
    protected abstract string AdButtonName { get; }

    /// <summary>
    /// Runs from the ad's callback with a form that is not null; each subclass raises its own count
    /// there.
    /// </summary>
    protected abstract void Grant(FormMinigame form);

    public override void Open()
    {
        base.Open();
        ScreenServices.Current.RewardedAdsOffer(AdPlacement, AdButtonName);
    }

    public void ButtonReceive()
    {
        ButtonFeedback.Press(Sound.ClickForward, AdButtonName, "minigame", "sort");
        // The press itself gives nothing: the grant and the closing both wait in this callback.
        SortAds.ShowRewarded(AdPlacement, AdButtonName, () =>
        {
            // Looks the form up when the callback runs, not at the press; with no form the grant
            // is skipped, yet the popup still closes.
            if (UIManager.InstanceExisted() && UIManager.Instance.FormMinigameSort is { } form) Grant(form);
            Close(null);
        }, null);
    }

    public void ButtonClose()
    {
        // For the undo offer this reports "close_claim_undo".
        ButtonFeedback.Press(Sound.ClickBackward, "close_" + AdButtonName, "minigame", "sort");
        Close(null);
    }
}

public sealed class PopupUndo : PopupSortBooster
{
    protected override string AdButtonName => "claim_undo";
    protected override void Grant(FormMinigame form) => form.IncreaseUndo();
}

public sealed class PopupMagnet : PopupSortBooster
{
    protected override string AdButtonName => "claim_magnet";
    protected override void Grant(FormMinigame form) => form.IncreaseMagnet();
}
