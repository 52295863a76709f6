using Engine;

public static class FormPopupUtils
{
    /// <summary>The popup exists and is showing.</summary>
    public static bool IsPopupOpening(PopupBase popupBase) => EngineObject.Exists(popupBase) && popupBase.IsShowing;
}
