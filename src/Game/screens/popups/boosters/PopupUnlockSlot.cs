/// <summary>Sells the eighth tray slot for 25 diamonds or an ad; its ad offer has no cool-down.</summary>
public sealed class PopupUnlockSlot : PopupBoosterOffer
{
    public override BoosterOffer Offer => new(GameConstants.SLOT_GEM_PRICE, "unlock_slot_ads", "ingame_booster_slot", "unlock_slot_gems", "unlock_slot");

    protected override void Gain(string place) => UnlockSlot(place);

    /// <summary>Opens the extra tray slot and tells the in-game screen, which hides its button and reports the slot.</summary>
    public void UnlockSlot(string place)
    {
        CoreManager.Instance.OnUnlockSlot();
        if (UIManager.Instance.FormGame) UIManager.Instance.FormGame.OnUnlockSlot(place);
    }
}
