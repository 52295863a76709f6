using System.Collections.Concurrent;

namespace Engine;

/// <summary>Points of the frame at which engine systems (tweens, physics, animation, drawing data) run.</summary>
public enum FrameStage
{
    /// <summary>After input is read and before any start or update: scene loads, input, physics sync.</summary>
    BeforeUpdate = 0,
    /// <summary>After each fixed-rate update step.</summary>
    FixedUpdate = 1,
    /// <summary>After the frame update and resumed tasks: tweens, animators, particles.</summary>
    AfterUpdate = 2,
    /// <summary>After late updates: layout, physics sync of what moved.</summary>
    AfterLateUpdate = 3,
    /// <summary>The last thing a frame does, after end-of-frame tasks and destroys: writing what the frame changed.</summary>
    EndOfFrame = 4,
}

/// <summary>
/// One running game: its objects, scenes, clock, log, random source, settings and systems.
/// The host makes a world, makes it current on its thread and steps it once per frame.
/// Every global of the game lives here (see <see cref="WorldLocal{T}"/>), so a new world is a clean start.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World current;

    /// <summary>The world of this thread; throws when there is none.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is current on this thread.");
    /// <summary>The world of this thread, or null.</summary>
    public static World TryCurrent => current;

    internal readonly Dictionary<object, object> locals = new();
    private readonly List<GameObject> objects = new();
    private readonly List<Behaviour> updateList = new(), lateList = new(), fixedList = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Behaviour> pendingAwake = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject obj, float at)> delayedDestroy = new();
    private readonly List<(FrameStage stage, int order, Action tick)> systems = new();
    private (FrameStage stage, int order, Action tick)[] systemsSnapshot;
    private readonly ConcurrentQueue<Action> posted = new();
    private int constructionDepth;
    private int holes;
    private float fixedAccumulator;

    /// <summary>Makes a world with a seeded random source and a boot scene, and makes it current.</summary>
    public World(int seed = 0)
    {
        Random = new RandomSource(seed);
        Coroutines = new CoroutineRunner(this);
        Scenes = new SceneManager(this);
        MakeCurrent();
        Scenes.CreateBootScene();
    }

    /// <summary>The world's clock.</summary>
    public TimeState Time { get; } = new();
    /// <summary>Application and screen state.</summary>
    public AppState App { get; } = new();
    /// <summary>The world's log.</summary>
    public Logger Log { get; } = new();
    /// <summary>The seeded random source.</summary>
    public RandomSource Random { get; }
    /// <summary>Running tasks.</summary>
    public CoroutineRunner Coroutines { get; }
    /// <summary>Scene registry and loading.</summary>
    public SceneManager Scenes { get; }
    /// <summary>The scene that is loaded now.</summary>
    public LoadedScene ActiveScene => Scenes.ActiveScene;
    /// <summary>Every object of the world, including inactive ones.</summary>
    public IReadOnlyList<GameObject> AllObjects => objects;
    /// <summary>True once the world was disposed.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Makes this the current world of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Queues an action to run on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Adds a system that runs at <paramref name="stage"/> each frame, lower orders first.</summary>
    public void AddSystem(FrameStage stage, int order, Action tick)
    {
        int i = 0;
        while (i < systems.Count && (systems[i].stage < stage || (systems[i].stage == stage && systems[i].order <= order))) i++;
        systems.Insert(i, (stage, order, tick));
        systemsSnapshot = null;
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        TimeState t = Time;
        t.frameCount++;
        t.unscaledDeltaTime = realDelta;
        t.unscaledTime += realDelta;
        t.realtimeSinceStartup += realDelta;
        t.deltaTime = t.isPaused ? 0f : MathF.Min(realDelta, t.maximumDeltaTime) * t.timeScale;
        t.time += t.deltaTime;

        while (posted.TryDequeue(out Action a)) Guard(a);
        Scenes.Tick(realDelta);
        RunSystems(FrameStage.BeforeUpdate);
        RunStarts();

        fixedAccumulator += t.deltaTime;
        while (fixedAccumulator >= t.fixedDeltaTime - 1e-6f)
        {
            fixedAccumulator -= t.fixedDeltaTime;
            t.inFixedTimeStep = true;
            for (int i = 0, n = fixedList.Count; i < n; i++)
            {
                Behaviour b = fixedList[i];
                if (b is not null && b.started)
                {
                    long before = Weighed();
                    try { b.FixedUpdate(); } catch (Exception e) { Debug.LogException(e); }
                    Weigh(b, before);
                }
            }
            t.fixedTime += t.fixedDeltaTime;
            RunSystems(FrameStage.FixedUpdate);
            t.inFixedTimeStep = false;
        }

        RunStarts();
        for (int i = 0, n = updateList.Count; i < n; i++)
        {
            Behaviour b = updateList[i];
            if (b is not null && b.started)
            {
                long before = Weighed();
                try { b.Update(); } catch (Exception e) { Debug.LogException(e); }
                Weigh(b, before);
            }
        }
        Coroutines.Tick();
        RunSystems(FrameStage.AfterUpdate);
        for (int i = 0, n = lateList.Count; i < n; i++)
        {
            Behaviour b = lateList[i];
            if (b is not null && b.started)
            {
                long before = Weighed();
                try { b.LateUpdate(); } catch (Exception e) { Debug.LogException(e); }
                Weigh(b, before);
            }
        }
        RunSystems(FrameStage.AfterLateUpdate);
        Coroutines.TickEndOfFrame();
        EndOfFrame();
        RunSystems(FrameStage.EndOfFrame);
    }

    private void RunSystems(FrameStage stage)
    {
        // Systems may be added while systems run (a per-world service made on first use);
        // run a snapshot so an insertion never repeats or skips a running system.
        systemsSnapshot ??= systems.ToArray();
        var run = systemsSnapshot;
        for (int i = 0; i < run.Length; i++)
            if (run[i].stage == stage)
            {
                long before = Weighed();
                Guard(run[i].tick);
                Weigh(run[i].tick, before);
            }
    }

    /// <summary>
    /// When set, told after every behaviour call, system tick and coroutine step of a frame that allocated on this
    /// thread, with what ran (the behaviour, the system's tick, or a name) and the bytes: how a bench finds what
    /// allocates in a steady frame. Null (the default) costs nothing.
    /// </summary>
    public Action<object, long> onAllocated;

    internal long Weighed() => onAllocated is null ? 0 : GC.GetAllocatedBytesForCurrentThread();

    internal void Weigh(object what, long before)
    {
        if (onAllocated is null) return;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (bytes > 0) onAllocated(what, bytes);
    }

    private static void Guard(Action a)
    {
        try { a(); } catch (Exception e) { Debug.LogException(e); }
    }

    private void RunStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Behaviour b = pendingStart[i];
            if (b.started || !b.enabledState || b.destroyed) continue;
            b.started = true;
            try { b.Start(); } catch (Exception e) { Debug.LogException(e); }
        }
        pendingStart.RemoveAll(static b => b.started || b.destroyed);
    }

    private void EndOfFrame()
    {
        if (delayedDestroy.Count > 0)
        {
            for (int i = delayedDestroy.Count - 1; i >= 0; i--)
                if (Time.time >= delayedDestroy[i].at) { QueueDestroy(delayedDestroy[i].obj); delayedDestroy.RemoveAt(i); }
        }
        // Destroying may queue more destroys (from OnDestroy hooks); run until none are left.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
        if (holes > 64) Compact();
    }

    private void Compact()
    {
        CompactList(updateList, static b => ref b.updateIndex);
        CompactList(lateList, static b => ref b.lateIndex);
        CompactList(fixedList, static b => ref b.fixedIndex);
        holes = 0;
    }

    private delegate ref int IndexOf(Behaviour b);

    private static void CompactList(List<Behaviour> list, IndexOf index)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            Behaviour b = list[r];
            if (b is null) continue;
            list[w] = b;
            index(b) = w;
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    // ---- objects and lifecycle ----

    internal void RegisterObject(GameObject go) => objects.Add(go);

    internal void BeginConstruction() => constructionDepth++;

    /// <summary>Runs <paramref name="build"/> as a scene builder or template runs: the components it makes get their
    /// created and enabled hooks only once it has returned, with every field it set.</summary>
    public void Construct(Action build)
    {
        BeginConstruction();
        try { build(); }
        finally { EndConstruction(); }
    }

    internal void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        constructionDepth = 0;
        for (int i = 0; i < pendingAwake.Count; i++)
        {
            Behaviour b = pendingAwake[i];
            if (b.awoken || b.destroyed || b.owner is null || !b.owner.activeInHierarchy) continue;
            AwakeAndEnable(b);
        }
        pendingAwake.Clear();
    }

    internal bool Constructing => constructionDepth > 0;

    internal void ComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        if (constructionDepth > 0) { pendingAwake.Add(b); return; }
        if (b.owner.activeInHierarchy) AwakeAndEnable(b);
    }

    private void AwakeAndEnable(Behaviour b)
    {
        b.awoken = true;
        try { b.Awake(); } catch (Exception e) { Debug.LogException(e); }
        if (b.enabledFlag && !b.destroyed && b.owner.activeInHierarchy) EnableBehaviour(b);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.enabledState || b.destroyed) return;
        b.enabledState = true;
        if ((b.hooks & HookFlags.Update) != 0) { b.updateIndex = updateList.Count; updateList.Add(b); }
        if ((b.hooks & HookFlags.LateUpdate) != 0) { b.lateIndex = lateList.Count; lateList.Add(b); }
        if ((b.hooks & HookFlags.FixedUpdate) != 0) { b.fixedIndex = fixedList.Count; fixedList.Add(b); }
        if (!b.started) pendingStart.Add(b);
        try { b.OnEnable(); } catch (Exception e) { Debug.LogException(e); }
    }

    internal void DisableBehaviour(Behaviour b)
    {
        if (!b.enabledState) return;
        b.enabledState = false;
        if (b.updateIndex >= 0) { updateList[b.updateIndex] = null; b.updateIndex = -1; holes++; }
        if (b.lateIndex >= 0) { lateList[b.lateIndex] = null; b.lateIndex = -1; holes++; }
        if (b.fixedIndex >= 0) { fixedList[b.fixedIndex] = null; b.fixedIndex = -1; holes++; }
        try { b.OnDisable(); } catch (Exception e) { Debug.LogException(e); }
    }

    internal void ActivateTree(GameObject go)
    {
        if (!go.activeSelf || go.destroyed) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed) continue;
            if (!b.awoken)
            {
                if (constructionDepth > 0) { if (!pendingAwake.Contains(b)) pendingAwake.Add(b); }
                else AwakeAndEnable(b);
            }
            else if (b.enabledFlag) EnableBehaviour(b);
            if (!go.activeSelf) return;
        }
        var children = go.transform.childList;
        for (int i = 0; i < children.Count; i++) ActivateTree(children[i].gameObject);
    }

    internal void DeactivateTree(GameObject go)
    {
        if (!go.activeSelf) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) DisableBehaviour(b);
        var children = go.transform.childList;
        for (int i = 0; i < children.Count; i++) DeactivateTree(children[i].gameObject);
        Coroutines.StopAllOnObject(go);
    }

    internal void HierarchyActiveChanged(GameObject go, bool nowActive)
    {
        if (nowActive) ActivateTree(go); else DeactivateTree(go);
    }

    internal void QueueDestroy(EngineObject o)
    {
        if (o.destroyQueued || o.destroyed) return;
        if (o is Transform t) o = t.gameObject;
        o.destroyQueued = true;
        destroyQueue.Add(o);
    }

    internal void DestroyLater(EngineObject o, float delay) => delayedDestroy.Add((o, Time.time + delay));

    internal void DestroyNow(EngineObject o)
    {
        if (o.destroyed) return;
        switch (o)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t: DestroyObject(t.gameObject); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.destroyed) return;
        if (go.activeInHierarchy) DeactivateTree(go);
        MarkTreeDestroyed(go);
        go.transform.parentTf?.childList.Remove(go.transform);
        go.transform.parentTf = null;
    }

    private void MarkTreeDestroyed(GameObject go)
    {
        foreach (var child in go.transform.childList.ToArray()) MarkTreeDestroyed(child.gameObject);
        foreach (var c in go.components.ToArray())
        {
            if (c is Behaviour b && b.awoken) { try { b.OnDestroy(); } catch (Exception e) { Debug.LogException(e); } }
            c.destroyed = true;
        }
        go.destroyed = true;
        objects.Remove(go);
    }

    private void DestroyComponent(Component c)
    {
        if (c is Transform) { DestroyObject(c.gameObject); return; }
        if (c is Behaviour b)
        {
            DisableBehaviour(b);
            if (b.awoken) { try { b.OnDestroy(); } catch (Exception e) { Debug.LogException(e); } }
        }
        c.destroyed = true;
        c.owner?.RemoveComponent(c);
    }

    internal void UnloadSceneObjects()
    {
        var roots = objects.Where(o => o.transform.parentTf is null && !o.persistent && !o.destroyed).ToList();
        foreach (var r in roots) DestroyObject(r);
        destroyQueue.RemoveAll(o => o.destroyed);
    }

    // ---- queries ----

    internal T FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (go.destroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (go.destroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            foreach (var c in go.components) if (c is T t && !c.destroyed) list.Add(t);
        }
        return list;
    }

    internal GameObject FindByName(string name)
    {
        string first = name.Split('/')[0];
        foreach (var go in objects)
        {
            if (go.destroyed || !go.activeInHierarchy || go.name != first) continue;
            if (first.Length == name.Length) return go;
            Transform t = go.transform.Find(name[(first.Length + 1)..]);
            if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
        }
        return null;
    }

    internal GameObject FindWithTag(string tag)
    {
        foreach (var go in objects) if (!go.destroyed && go.activeInHierarchy && go.tag == tag) return go;
        return null;
    }

    // ---- application events ----

    /// <summary>The pause reason held while the app is out of focus.</summary>
    public const string FocusPause = "focus";

    /// <summary>Tells every awake behaviour that the app was paused (focus lost) or resumed. A pause is a real one:
    /// scaled time stands still (<see cref="TimeState.HoldPause"/>) and audio sources pause, until the resume.</summary>
    public void NotifyPause(bool paused)
    {
        MakeCurrent();
        App.isFocused = !paused;
        if (paused) Time.HoldPause(FocusPause);
        else Time.ReleasePause(FocusPause);
        foreach (var b in Behaviours(HookFlags.Pause)) { try { b.OnApplicationPause(paused); } catch (Exception e) { Debug.LogException(e); } }
    }

    /// <summary>Tells every awake behaviour that the app is quitting.</summary>
    public void NotifyQuit()
    {
        MakeCurrent();
        foreach (var b in Behaviours(HookFlags.Quit)) { try { b.OnApplicationQuit(); } catch (Exception e) { Debug.LogException(e); } }
    }

    private List<Behaviour> Behaviours(HookFlags flag)
    {
        var list = new List<Behaviour>();
        foreach (var go in objects)
            foreach (var c in go.components)
                if (c is Behaviour b && b.awoken && !b.destroyed && (b.hooks & flag) != 0) list.Add(b);
        return list;
    }

    /// <summary>Destroys every object and closes the log.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        MakeCurrent();
        foreach (var r in objects.Where(o => o.transform.parentTf is null).ToList()) DestroyObject(r);
        foreach (var v in locals.Values) (v as IDisposable)?.Dispose();
        IsDisposed = true;
        Log.Dispose();
        if (ReferenceEquals(current, this)) current = null;
    }
}
