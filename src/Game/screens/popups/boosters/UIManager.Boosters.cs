/*
 * Opens the four popups that sell a booster or the extra tray slot during a level. Each open
 * method passes OpenPopup its template and the popup from the last call, null at first, and keeps
 * the result, so a template must stay paired with its own property.
 */
using Engine;

public sealed partial class UIManager
{
    public Template<PopupMoreRemove> popupMoreRemoveTemplate;
    public PopupMoreRemove PopupMoreRemove { get; private set; }
    public void OpenPopupMoreRemove() => PopupMoreRemove = OpenPopup(popupMoreRemoveTemplate, PopupMoreRemove);

    public Template<PopupMoreUndo> popupMoreUndoTemplate;
    public PopupMoreUndo PopupMoreUndo { get; private set; }
    public void OpenPopupMoreUndo() => PopupMoreUndo = OpenPopup(popupMoreUndoTemplate, PopupMoreUndo);

    public Template<PopupMoreShuffle> popupMoreShuffleTemplate;
    public PopupMoreShuffle PopupMoreShuffle { get; private set; }
    public void OpenPopupMoreShuffle() => PopupMoreShuffle = OpenPopup(popupMoreShuffleTemplate, PopupMoreShuffle);

    public Template<PopupUnlockSlot> popupUnlockSlotTemplate;
    public PopupUnlockSlot PopupUnlockSlot { get; private set; }
    public void OpenPopupUnlockSlot() => PopupUnlockSlot = OpenPopup(popupUnlockSlotTemplate, PopupUnlockSlot);
}
