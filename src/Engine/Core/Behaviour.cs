namespace Engine;

/// <summary>
/// A component with an enabled flag and lifecycle hooks. The world runs the hooks in this order:
/// <list type="number">
/// <item><see cref="Awake"/> ("created"): once, when the component is added to an object that is active
/// in the scene, or when its object first becomes active. Inside a template builder or scene builder it
/// runs when the builder ends, after every field has been set.</item>
/// <item><see cref="OnEnable"/>: right after Awake, and each time the component or its object becomes enabled again.</item>
/// <item><see cref="Start"/> ("first update"): once, just before the first frame update of the component.</item>
/// <item><see cref="FixedUpdate"/>: at a fixed rate of 50 a second of game time, before the frame update.</item>
/// <item><see cref="Update"/> (frame update), then resumed tasks, tweens and animations, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/>: when the component or its object is disabled, and before it is destroyed.</item>
/// <item><see cref="OnDestroy"/>: when destroyed (at the end of the frame), only if Awake ran.</item>
/// </list>
/// After the end-of-frame destroys the frame's last systems run (<see cref="FrameStage.EndOfFrame"/>).
/// <see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> run on every awake, live behaviour
/// when the host reports a pause (focus loss) or quits. Tasks (coroutines) started on a behaviour are
/// abandoned when its object is deactivated or it is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool enabledFlag = true;
    internal bool awoken;
    internal bool enabledState;
    internal bool started;
    internal int updateIndex = -1, lateIndex = -1, fixedIndex = -1;
    internal HookFlags hooks;

    /// <summary>Whether the component wants its hooks; set false to disable it.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (destroyed || owner is null) return;
            World w = World.Current;
            if (value) { if (awoken && owner.activeInHierarchy) w.EnableBehaviour(this); }
            else w.DisableBehaviour(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the scene.</summary>
    public bool isActiveAndEnabled => enabledState;

    internal override void OnAttached() { hooks = HookFlagsCache.Of(GetType()); }

    /// <summary>Called once when the behaviour is created on an active object, before OnEnable.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Called each time the behaviour becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called once before the first Update the behaviour takes part in.</summary>
    protected internal virtual void Start() { }
    /// <summary>Called on each fixed-rate step.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Called once per frame.</summary>
    protected internal virtual void Update() { }
    /// <summary>Called once per frame after every Update has run.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called when the behaviour is disabled or its object goes inactive.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called once when the behaviour or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>Called when the app goes to (<paramref name="paused"/> true) or returns from the background.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>Called once before the app quits.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a task that runs now up to its first yield, then resumes each frame after Update.
    /// Answers null (and logs) when the object is not active in the scene.</summary>
    public Coroutine StartCoroutine(IEnumerator<object> routine) => StartCoroutine((System.Collections.IEnumerator)routine);

    /// <summary>Starts a task from a non-generic enumerator; see the generic overload.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine)
    {
        if (routine is null) return null;
        if (destroyed || owner is null || !owner.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner?.name}' is inactive!");
            return null;
        }
        return World.Current.Coroutines.Start(this, routine);
    }

    /// <summary>Stops one task of this behaviour; null is ignored.</summary>
    public void StopCoroutine(Coroutine c) { if (c is not null) World.Current.Coroutines.Stop(c); }
    /// <summary>Stops every task this behaviour started.</summary>
    public void StopAllCoroutines() => World.Current.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time (abandoned like a task).</summary>
    public Coroutine Invoke(Action action, float delay) => StartCoroutine(InvokeRoutine(action, delay));

    private static System.Collections.IEnumerator InvokeRoutine(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}

[Flags]
internal enum HookFlags
{
    None = 0, Update = 1, LateUpdate = 2, FixedUpdate = 4, Start = 8, Pause = 16, Quit = 32,
}

internal static class HookFlagsCache
{
    private static readonly Dictionary<Type, HookFlags> cache = new();

    public static HookFlags Of(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out var f)) return f;
            f = HookFlags.None;
            if (Overrides(t, nameof(Behaviour.Update))) f |= HookFlags.Update;
            if (Overrides(t, nameof(Behaviour.LateUpdate))) f |= HookFlags.LateUpdate;
            if (Overrides(t, nameof(Behaviour.FixedUpdate))) f |= HookFlags.FixedUpdate;
            if (Overrides(t, nameof(Behaviour.Start))) f |= HookFlags.Start;
            if (Overrides(t, nameof(Behaviour.OnApplicationPause))) f |= HookFlags.Pause;
            if (Overrides(t, nameof(Behaviour.OnApplicationQuit))) f |= HookFlags.Quit;
            cache[t] = f;
            return f;
        }
    }

    private static bool Overrides(Type t, string method)
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance |
            System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        for (Type k = t; k is not null && k != typeof(Behaviour); k = k.BaseType)
        {
            foreach (var m in k.GetMethods(flags | System.Reflection.BindingFlags.DeclaredOnly))
                if (m.Name == method && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
