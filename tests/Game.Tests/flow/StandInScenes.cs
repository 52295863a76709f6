using Engine;

namespace Game.Tests.Flow;

/// <summary>
/// Test scenes in place of the cat choice, home and game scenes: a marker object and the scene's popup manager.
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
        UIManagerBuilder.Build();
    }
}
