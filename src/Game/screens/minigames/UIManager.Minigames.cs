/*
 * Gives each popup the minigames share a template, a property for the current popup and an open
 * method. The open method hands OpenPopup the template together with the popup kept from the last
 * call, null before the first, and stores what comes back in the property. The setters are
 * private, so code outside UIManager reads a popup through its property and replaces it only
 * through the open method.
 */
using Engine;

/// <summary>The popups both minigames share: the no-chance notice on the home screen, the leave-for-home question, the
/// pause and the booster offers (each minigame's scene sets the templates it uses).</summary>
public sealed partial class UIManager
{
    public Template<PopupNotEnoughPlayChance> popupNotEnoughPlayChanceTemplate;
    public PopupNotEnoughPlayChance PopupNotEnoughPlayChance { get; private set; }
    public void OpenPopupNotEnoughPlayChance() => PopupNotEnoughPlayChance = OpenPopup(popupNotEnoughPlayChanceTemplate, PopupNotEnoughPlayChance);

    public Template<PopupBackToHomeMinigame> popupBackToHomeTemplate;
    public PopupBackToHomeMinigame PopupBackToHome { get; private set; }
    public void OpenPopupBackToHome() => PopupBackToHome = OpenPopup(popupBackToHomeTemplate, PopupBackToHome);

    public Template<PopupPauseMinigame> popupPauseMinigameTemplate;
    public PopupPauseMinigame PopupPauseMinigame { get; private set; }
    public void OpenPopupPauseMinigame() => PopupPauseMinigame = OpenPopup(popupPauseMinigameTemplate, PopupPauseMinigame);

    /// <summary>
    /// The four booster offers have the same type, so only their own template and property keep
    /// them apart: mixing up two pairs would still compile, but would open or overwrite the wrong
    /// offer.
    /// </summary>
    public Template<PopupMinigameBooster> popupUndoOfferTemplate;
    public PopupMinigameBooster PopupUndoOffer { get; private set; }
    public void OpenPopupUndoOffer() => PopupUndoOffer = OpenPopup(popupUndoOfferTemplate, PopupUndoOffer);

    public Template<PopupMinigameBooster> popupMagnetOfferTemplate;
    public PopupMinigameBooster PopupMagnetOffer { get; private set; }
    public void OpenPopupMagnetOffer() => PopupMagnetOffer = OpenPopup(popupMagnetOfferTemplate, PopupMagnetOffer);

    public Template<PopupMinigameBooster> popupRemoveOfferTemplate;
    public PopupMinigameBooster PopupRemoveOffer { get; private set; }
    public void OpenPopupRemoveOffer() => PopupRemoveOffer = OpenPopup(popupRemoveOfferTemplate, PopupRemoveOffer);

    public Template<PopupMinigameBooster> popupShuffleOfferTemplate;
    public PopupMinigameBooster PopupShuffleOffer { get; private set; }
    public void OpenPopupShuffleOffer() => PopupShuffleOffer = OpenPopup(popupShuffleOfferTemplate, PopupShuffleOffer);
}
