namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: set triggers to move between states; each frame the current
/// state's clip poses the object. Triggers stay set until a transition takes them or they are reset.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly HashSet<string> triggers = new();
    private AnimatorState current;
    private float stateTime;
    private AnimatorController controller;

    /// <summary>Multiplies the playback speed of every state.</summary>
    public float speed = 1f;
    /// <summary>Advance with real time, not scaled game time.</summary>
    public bool unscaledTime;

    /// <summary>The controller played; setting it restarts at the default state.</summary>
    public AnimatorController runtimeAnimatorController
    {
        get => controller;
        set { controller = value; current = null; stateTime = 0; EnterDefault(); }
    }

    /// <summary>Name of the current state, or null.</summary>
    public string CurrentStateName => current?.name;

    /// <summary>Enters the default state if no state is current yet.</summary>
    protected internal override void OnEnable() => EnterDefault();

    private void EnterDefault()
    {
        if (current is null && controller?.defaultState is not null) Enter(controller.defaultState, 0);
    }

    /// <summary>Sets a trigger and takes a matching transition at once if there is one.</summary>
    public void SetTrigger(string name) { triggers.Add(name); TakeTransition(); }
    /// <summary>Clears a trigger that no transition has taken yet.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);
    /// <summary>True while the trigger is set and not yet taken.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Jumps to a state at a normalized time.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (controller?.Find(stateName) is null) { Debug.LogWarning($"Animator on {gameObject?.name}: no state '{stateName}'."); return; }
        Enter(stateName, normalizedTime);
    }

    /// <summary>Where the animator is now; there is one layer, so <paramref name="layer"/> is ignored.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        float len = current?.clip?.length ?? 0;
        return new AnimatorStateInfo(current?.name, len > 0 ? stateTime / len : 1f, len);
    }

    private void Enter(string stateName, float normalizedTime)
    {
        current = controller?.Find(stateName);
        stateTime = (current?.clip?.length ?? 0) * normalizedTime;
        Sample();
    }

    private void TakeTransition()
    {
        if (controller is null || current is null) return;
        foreach (string t in controller.TriggersFrom(current.name))
        {
            if (!triggers.Contains(t)) continue;
            string to = controller.TargetFor(current.name, t);
            if (to is null) continue;
            triggers.Remove(t);
            Enter(to, 0);
            return;
        }
    }

    /// <summary>Takes pending transitions, advances the clip and poses the object.</summary>
    protected internal override void Update()
    {
        if (current is null) return;
        TakeTransition();
        float dt = (unscaledTime ? World.Current.Time.unscaledDeltaTime : Time.deltaTime) * speed * current.speed;
        stateTime += dt;
        AnimationClip clip = current.clip;
        if (clip is not null && !clip.isLooping && stateTime >= clip.length && current.nextWhenDone is not null)
        {
            float over = stateTime - clip.length;
            Sample(); // land on the clip's last pose before leaving it
            Enter(current.nextWhenDone, 0);
            stateTime = over;
        }
        Sample();
    }

    private void Sample()
    {
        AnimationClip clip = current?.clip;
        if (clip?.sample is null || owner is null) return;
        float t = clip.isLooping && clip.length > 0 ? stateTime % clip.length : MathF.Min(stateTime, clip.length);
        try { clip.sample(owner, t); } catch (Exception e) { Debug.LogException(e); }
    }
}
