/// <summary>
/// A minigame's offer of one booster for a rewarded ad: the sort minigame's undo and magnet, the block jam's undo,
/// remove and shuffle. The template gives what differs: the ad's placement and button name, the screen and category
/// its button events name, and what a watched ad puts in the player's hand. The screen blocker is up while the ad
/// shows; a watched ad grants the booster and closes the offer, a failed one leaves it open.
/// </summary>
public sealed class PopupMinigameBooster : PopupBase
{
    /// <summary>What an offer shows and does; <c>Grant</c> puts the booster in the player's hand on the minigame's screen.</summary>
    public sealed record Offer(string TitleTerm, string MessageTerm, string ButtonTerm, string Icon,
        string AdPlacement, string AdButtonName, string EventScreen, string EventCategory, Action Grant);

    public Offer offer;

    public override void Open()
    {
        base.Open();
        ScreenServices.Current.RewardedAdsOffer(offer.AdPlacement, offer.AdButtonName);
    }

    public void ButtonReceive()
    {
        ButtonFeedback.Press(Sound.ClickForward, offer.AdButtonName, offer.EventScreen, offer.EventCategory);
        MinigameAds.ShowRewarded(offer.AdPlacement, offer.AdButtonName, () =>
        {
            offer.Grant?.Invoke();
            Close(null);
        }, null);
    }

    public void ButtonClose()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "close_" + offer.AdButtonName, offer.EventScreen, offer.EventCategory);
        Close(null);
    }
}
