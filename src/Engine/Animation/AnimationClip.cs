namespace Engine;

/// <summary>
/// A named animation of fixed length. Its <see cref="sample"/> callback poses the animated object at a time
/// (seconds from the clip's start); clips are authored in code by the scene builders.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>Makes a clip; a negative <paramref name="length"/> becomes 0.</summary>
    /// <param name="name">Name of the clip.</param>
    /// <param name="length">Length in seconds.</param>
    /// <param name="sample">Poses the object at a time in seconds; null for a clip that does nothing.</param>
    /// <param name="loop">Whether the clip repeats.</param>
    public AnimationClip(string name, float length, Action<GameObject, float> sample = null, bool loop = false)
    {
        this.name = name;
        this.length = MathF.Max(0, length);
        this.sample = sample;
        isLooping = loop;
    }

    /// <summary>Name of the clip.</summary>
    public readonly string name;
    /// <summary>Length in seconds.</summary>
    public readonly float length;
    /// <summary>Whether the clip repeats once it reaches its end.</summary>
    public readonly bool isLooping;
    /// <summary>Poses the object at a time in seconds from the clip's start.</summary>
    public readonly Action<GameObject, float> sample;

    /// <summary>Name and length, for logs.</summary>
    public override string ToString() => $"{name} ({length:0.##}s)";
}

/// <summary>One state of an animator: a clip, a speed, and where to go when the clip ends.</summary>
public sealed class AnimatorState
{
    /// <summary>Makes a state; see the fields for the arguments.</summary>
    public AnimatorState(string name, AnimationClip clip, float speed = 1f, string nextWhenDone = null)
    {
        this.name = name;
        this.clip = clip;
        this.speed = speed;
        this.nextWhenDone = nextWhenDone;
    }

    /// <summary>Name the state is entered by.</summary>
    public readonly string name;
    /// <summary>The clip the state plays; may be null.</summary>
    public readonly AnimationClip clip;
    /// <summary>Multiplies the clip's playback speed.</summary>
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

    /// <summary>Makes an empty controller; without a default state, the first state added becomes it.</summary>
    public AnimatorController(string defaultState = null) { this.defaultState = defaultState; }

    /// <summary>State entered when the animator starts.</summary>
    public string defaultState;

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The clips of the states, in the order the states were added.</summary>
    public AnimationClip[] animationClips => states.Where(s => s.clip is not null).Select(s => s.clip).Distinct().ToArray();

    /// <summary>Adds a state; the first one becomes the default unless one is set. Answers this controller for chaining.</summary>
    public AnimatorController AddState(AnimatorState s)
    {
        states.Add(s);
        defaultState ??= s.name;
        return this;
    }

    /// <summary>Adds a state made from the arguments. Answers this controller for chaining.</summary>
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
    /// <summary>Makes a snapshot of a state.</summary>
    public AnimatorStateInfo(string name, float normalizedTime, float length) { this.name = name; this.normalizedTime = normalizedTime; this.length = length; }
    /// <summary>Name of the current state; null when there is none.</summary>
    public readonly string name;
    /// <summary>Elapsed fraction of the clip; above 1 once a non-looping clip has ended.</summary>
    public readonly float normalizedTime;
    /// <summary>Length of the state's clip in seconds.</summary>
    public readonly float length;
    /// <summary>True when the state is called <paramref name="n"/>.</summary>
    public bool IsName(string n) => name == n;
}
