using Engine;

/// <summary>The extra-slot button: it has no stock and always offers the eighth tray slot for sale.</summary>
public sealed class SlotButtonController : Behaviour
{
    public void OnClickUse()
    {
        ButtonFeedback.Press(Sound.ClickForward, "unlock_slot", BoosterButtonBase.LOCATION, BoosterButtonBase.TYPE);
        UIManager.Instance.OpenPopupUnlockSlot();
    }
}
