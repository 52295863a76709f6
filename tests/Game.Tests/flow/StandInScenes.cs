using Engine;

namespace Game.Tests.Flow;

/// <summary>
/// Test scenes in place of the cat choice, home and game scenes: a marker object and a popup manager that can
/// show the no-internet popup.
/// </summary>
internal static class StandInScenes
{
    public static readonly Scene[] FirstScenes = [Scene.SelectCat, Scene.Home, Scene.Game];

    public static void Register(World world)
    {
        foreach (Scene scene in FirstScenes) world.Scenes.Register(scene.ToString(), _ => Build(scene));
    }

    public static string MarkerName(Scene scene) => $"{scene}StandIn";

    private static void Build(Scene scene)
    {
        new GameObject(MarkerName(scene));
        var root = new GameObject("UI", true);
        UIManager ui = root.AddComponent<UIManager>();
        ui.popupCanvas = new GameObject("PopupCanvas", true, root.transform).AddComponent<Canvas>();
        ui.canvasPopupTransform = ui.popupCanvas.transform;
        ui.popupNoInternetTemplate = new Template<PopupNoInternet>("PopupNoInternet", parent =>
        {
            var popup = new GameObject("PopupNoInternet", true, parent);
            return popup.AddComponent<PopupNoInternet>();
        });
    }
}
