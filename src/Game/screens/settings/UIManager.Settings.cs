/*
 * Opens the settings popup from its template, handing OpenPopup the previous instance and keeping
 * its answer.
 */
using Engine;

public sealed partial class UIManager
{
    public Template<PopupSettings> popupSettingsTemplate;
    public PopupSettings PopupSettings { get; private set; }
    public void OpenPopupSettings() => PopupSettings = OpenPopup(popupSettingsTemplate, PopupSettings);
}
