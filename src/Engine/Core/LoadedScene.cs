namespace Engine;

/// <summary>A loaded scene: a name and the root objects made while it was active.</summary>
public sealed class LoadedScene
{
    internal LoadedScene(string name, int buildIndex) { this.name = name; this.buildIndex = buildIndex; }

    /// <summary>Name the scene was registered under.</summary>
    public readonly string name;
    /// <summary>Registration order of the scene; the boot scene is -1.</summary>
    public readonly int buildIndex;
    /// <summary>True while the scene is loaded.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>Live root objects that belong to this scene.</summary>
    public List<GameObject> GetRootGameObjects()
    {
        var list = new List<GameObject>();
        foreach (var go in World.Current.AllObjects)
            if (go.transform.parent is null && go.scene == this && !go.destroyed) list.Add(go);
        return list;
    }

    /// <summary>The scene name.</summary>
    public override string ToString() => name;
}

/// <summary>A scene load in progress. Progress rises to 0.9 while loading; the scene becomes active
/// once loading is done and <see cref="allowSceneActivation"/> is true, then progress is 1.</summary>
public sealed class SceneLoadOperation : CustomYieldInstruction
{
    internal readonly string sceneName;
    internal float loadedFraction;
    /// <summary>When false, the load stops at 0.9 until set back to true.</summary>
    public bool allowSceneActivation = true;
    /// <summary>Load progress from 0 to 1.</summary>
    public float progress { get; internal set; }
    /// <summary>True once the scene is active.</summary>
    public bool isDone { get; internal set; }
    /// <summary>Raised once the load is done and the scene is active.</summary>
    public event Action<SceneLoadOperation> completed;

    internal SceneLoadOperation(string sceneName) { this.sceneName = sceneName; }
    internal void RaiseCompleted() => completed?.Invoke(this);
    /// <summary>True until the load is done.</summary>
    public override bool keepWaiting => !isDone;
}

/// <summary>
/// Scenes of a world, each made by a registered builder (what an editor would have authored).
/// Loading a scene destroys every object that was not marked to survive scene loads.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, (int index, Action<LoadedScene> build)> builders = new();
    private readonly List<SceneLoadOperation> pending = new();

    /// <summary>Real seconds a background load takes before it may activate.</summary>
    public float simulatedLoadSeconds = 0.25f;

    internal SceneManager(World world) { this.world = world; }

    /// <summary>The scene that is loaded now.</summary>
    public LoadedScene ActiveScene { get; private set; }

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<LoadedScene> sceneLoaded;
    /// <summary>Raised after the objects of the previous scene were destroyed.</summary>
    public event Action<LoadedScene> sceneUnloaded;

    /// <summary>Registers (or replaces) the builder that makes the scene <paramref name="name"/>.</summary>
    public void Register(string name, Action<LoadedScene> build) => builders[name] = (builders.TryGetValue(name, out var e) ? e.index : builders.Count, build);

    /// <summary>True when a scene of that name is registered.</summary>
    public bool Has(string name) => builders.ContainsKey(name);

    internal void CreateBootScene() { ActiveScene = new LoadedScene("Boot", -1) { isLoaded = true }; }

    /// <summary>Loads a scene at once.</summary>
    public LoadedScene LoadScene(string name)
    {
        if (!builders.TryGetValue(name, out var entry))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded: it is not registered.");
            return null;
        }
        LoadedScene old = ActiveScene;
        world.UnloadSceneObjects();
        if (old is not null) { old.isLoaded = false; sceneUnloaded?.Invoke(old); }
        var scene = new LoadedScene(name, entry.index);
        ActiveScene = scene;
        world.BeginConstruction();
        try { entry.build(scene); }
        catch (Exception e) { Debug.LogException(e); }
        finally { world.EndConstruction(); }
        scene.isLoaded = true;
        Debug.Log($"Scene loaded: {name}");
        sceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Starts loading a scene in the background.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded: it is not registered.");
            return null;
        }
        var op = new SceneLoadOperation(name);
        pending.Add(op);
        return op;
    }

    internal void Tick(float unscaledDelta)
    {
        if (pending.Count == 0) return;
        var op = pending[0];
        float step = simulatedLoadSeconds <= 0 ? 1 : unscaledDelta / simulatedLoadSeconds;
        op.loadedFraction = MathF.Min(1, op.loadedFraction + step);
        op.progress = 0.9f * op.loadedFraction;
        if (op.loadedFraction < 1 || !op.allowSceneActivation) return;
        pending.RemoveAt(0);
        LoadScene(op.sceneName);
        op.progress = 1;
        op.isDone = true;
        op.RaiseCompleted();
    }
}
