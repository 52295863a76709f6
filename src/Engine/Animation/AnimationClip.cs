namespace Engine;

/// <summary>
/// A named animation of fixed length. Its <see cref="sample"/> callback poses the animated object at a time
/// (seconds from the clip's start); clips are authored in code by the scene builders.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, Action<GameObject, float> sample = null, bool loop = false)
    {
        this.name = name;
        this.length = MathF.Max(0, length);
        this.sample = sample;
        isLooping = loop;
    }

    public readonly string name;
    public readonly float length;
    public readonly bool isLooping;
    public readonly Action<GameObject, float> sample;

    public override string ToString() => $"{name} ({length:0.##}s)";
}

/// <summary>One state of an animator: a clip, a speed, and where to go when the clip ends.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip clip, float speed = 1f, string nextWhenDone = null)
    {
        this.name = name;
        this.clip = clip;
        this.speed = speed;
        this.nextWhenDone = nextWhenDone;
    }

    public readonly string name;
    public readonly AnimationClip clip;
    public readonly float speed;
    /// <summary>State entered when a non-looping clip ends; null stays on the last frame.</summary>
    public readonly string nextWhenDone;
}

/// <summary>
/// The state machine of an animator: states, a default state, and transitions taken when a trigger is set,
/// either from one state or from any state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly List<(string from, string trigger, string to)> transitions = new();

    public AnimatorController(string defaultState = null) { this.defaultState = defaultState; }

    public string defaultState;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The clips of the states, in the order the states were added.</summary>
    public AnimationClip[] animationClips => states.Where(s => s.clip is not null).Select(s => s.clip).Distinct().ToArray();

    public AnimatorController AddState(AnimatorState s)
    {
        states.Add(s);
        defaultState ??= s.name;
        return this;
    }

    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f, string nextWhenDone = null)
        => AddState(new AnimatorState(name, clip, speed, nextWhenDone));

    /// <summary>A transition from <paramref name="from"/> (null: any state) to <paramref name="to"/> when <paramref name="trigger"/> is set.</summary>
    public AnimatorController AddTransition(string from, string trigger, string to)
    {
        transitions.Add((from, trigger, to));
        return this;
    }

    internal AnimatorState Find(string name)
    {
        foreach (var s in states) if (s.name == name) return s;
        return null;
    }

    internal string TargetFor(string current, string trigger)
    {
        foreach (var t in transitions) if (t.trigger == trigger && t.from == current) return t.to;
        foreach (var t in transitions) if (t.trigger == trigger && t.from is null && t.to != current) return t.to;
        return null;
    }

    internal IEnumerable<string> TriggersFrom(string current)
    {
        foreach (var t in transitions) if (t.from == current || t.from is null) yield return t.trigger;
    }
}

/// <summary>Where an animator is: its state and how far through the state's clip.</summary>
public readonly struct AnimatorStateInfo
{
    public AnimatorStateInfo(string name, float normalizedTime, float length) { this.name = name; this.normalizedTime = normalizedTime; this.length = length; }
    public readonly string name;
    /// <summary>Elapsed fraction of the clip; above 1 once a non-looping clip has ended.</summary>
    public readonly float normalizedTime;
    public readonly float length;
    public bool IsName(string n) => name == n;
}
