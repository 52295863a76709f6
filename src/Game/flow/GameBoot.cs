using System.Reflection;
using Engine;
using Engine.Hosting;

/// <summary>
/// The game's entry point for a host: registers the six scenes under the names of the <see cref="Scene"/> values and
/// starts in the Loading scene. A scene's builder is the static class named after the scene (underscores dropped)
/// plus "SceneBuilder", with a static <c>Build(LoadedScene)</c>, e.g. <c>HomeSceneBuilder.Build</c>; a scene without
/// one logs an error and opens the home instead, so the player is never left on an empty screen. Any scene entered before start-up has run (a host told to open it
/// directly) first runs the start-up behind the loading screen, which then opens that scene.
/// </summary>
public sealed class GameBoot : IGameBoot
{
    public string FirstScene => nameof(Scene.Loading);

    /// <summary>Every screen is laid out for a portrait phone; a wider window shows it as a middle column.</summary>
    public const float PortraitAspect = 1080f / 1920f;

    public void Register(World world)
    {
        world.App.canvasMaxAspect = PortraitAspect;
        foreach (Scene scene in Enum.GetValues<Scene>())
        {
            Action<LoadedScene> build = scene == Scene.Loading ? LoadingSceneBuilder.Build : FindBuilder(scene) ?? HomeInstead(scene);
            world.Scenes.Register(scene.ToString(), scene == Scene.Loading ? build : StartUpFirst(build));
        }
    }

    /// <summary>The builder of a scene, found by its class name; null when the scene has none yet.</summary>
    public static Action<LoadedScene> FindBuilder(Scene scene)
    {
        string typeName = scene.ToString().Replace("_", "", StringComparison.Ordinal) + "SceneBuilder";
        Type type = typeof(GameBoot).Assembly.GetType(typeName);
        MethodInfo method = type?.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, [typeof(LoadedScene)]);
        return method?.CreateDelegate<Action<LoadedScene>>();
    }

    /// <summary>
    /// Ahead of the host's world, in a world of its own on the calling worker: decodes the loading screen's pictures,
    /// checks the packaged catalogues and reads the level lists, so the first frame, the start of start-up and the
    /// first level find them done.
    /// </summary>
    public void Prepare(string assetsFolder)
    {
        World before = World.TryCurrent;
        try
        {
            using var ahead = new World();
            ahead.Log.Console = false;
            ahead.App.assetsPath = assetsFolder;
            Assets.Prefetch(LoadingLook.FirstFramePictures);
            CatalogueCheck.CheckAhead();
            LevelListFile.Load(LevelManager.LEVEL_LIST_PATH);
            LevelListFile.Load(LevelManager.SECOND_STAGE_LIST_PATH);
        }
        finally { before?.MakeCurrent(); }
    }

    private static Action<LoadedScene> HomeInstead(Scene scene) => loaded =>
    {
        Debug.LogError($"Scene {scene} has no builder; the home opens instead.");
        HomeSceneBuilder.Build(loaded);
    };

    private static Action<LoadedScene> StartUpFirst(Action<LoadedScene> build) => loaded =>
    {
        if (GameManager.InstanceExisted()) build(loaded);
        else LoadingSceneBuilder.Build(loaded);
    };
}
