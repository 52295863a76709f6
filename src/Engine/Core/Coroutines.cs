using System.Collections;

namespace Engine;

/// <summary>Base of the things a task can yield to wait on.</summary>
public abstract class YieldInstruction { }

/// <summary>Waits the given seconds of game (scaled) time.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    /// <summary>Scaled seconds to wait.</summary>
    public readonly float seconds;
    /// <summary>Waits <paramref name="seconds"/> of scaled game time.</summary>
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>Waits the given seconds of real (unscaled) time.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    /// <summary>Real seconds to wait.</summary>
    public readonly float seconds;
    /// <summary>Waits <paramref name="seconds"/> of real time, ignoring the time scale.</summary>
    public WaitForSecondsRealtime(float seconds) { this.seconds = seconds; }
}

/// <summary>Resumes at the end of the frame, after late updates.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }

/// <summary>A wait that ends when <see cref="keepWaiting"/> turns false.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    /// <summary>True while the task should stay suspended; checked once per frame.</summary>
    public abstract bool keepWaiting { get; }
}

/// <summary>Resumes once a condition turns true.</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    private readonly Func<bool> condition;
    /// <summary>Waits until <paramref name="condition"/> answers true.</summary>
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
    /// <summary>True until the condition holds.</summary>
    public override bool keepWaiting => !condition();
}

/// <summary>Resumes once a condition turns false.</summary>
public sealed class WaitWhile : CustomYieldInstruction
{
    private readonly Func<bool> condition;
    /// <summary>Waits while <paramref name="condition"/> answers true.</summary>
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
    /// <summary>True while the condition holds.</summary>
    public override bool keepWaiting => condition();
}

/// <summary>A running task started with <see cref="Behaviour.StartCoroutine(IEnumerator)"/>; yield it to wait for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal float waitUntilScaled = -1, waitUntilReal = -1;
    internal CustomYieldInstruction waitCustom;
    internal Coroutine waitOther;
    internal bool waitEndOfFrame;
    internal int yieldFrame = -1;

    internal Coroutine(Behaviour owner, IEnumerator routine) { this.owner = owner; stack.Push(routine); }

    /// <summary>The behaviour that runs it and the routine it is in now, e.g. "PopupQuest.ShowRoutine".</summary>
    public override string ToString() =>
        $"{owner?.GetType().Name}.{(stack.Count > 0 ? RoutineName(stack.Peek()) : "done")}";

    private static string RoutineName(IEnumerator routine)
    {
        string n = routine.GetType().Name;
        int open = n.IndexOf('<'), close = n.IndexOf('>');
        return open >= 0 && close > open ? n[(open + 1)..close] : n;
    }

    /// <summary>True once the task ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

/// <summary>Runs the tasks of a world. Tasks resume after the frame update.</summary>
public sealed class CoroutineRunner
{
    private readonly World world;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> endOfFrame = new();

    internal CoroutineRunner(World world) { this.world = world; }

    /// <summary>Number of running tasks.</summary>
    public int Count => running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        running.Add(c);
        Advance(c);
        return c;
    }

    internal void Stop(Coroutine c) { if (!c.IsDone) { c.IsDone = true; } }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++) if (ReferenceEquals(running[i].owner, owner)) running[i].IsDone = true;
    }

    internal void StopAllOnObject(GameObject go)
    {
        for (int i = 0; i < running.Count; i++)
        {
            Behaviour o = running[i].owner;
            if (o.owner is not null && (ReferenceEquals(o.owner, go) || o.owner.transform.IsChildOf(go.transform))) running[i].IsDone = true;
        }
    }

    internal void Tick()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            Coroutine c = running[i];
            if (c.IsDone || c.waitEndOfFrame || c.yieldFrame == world.Time.frameCount) continue;
            if (!Ready(c)) continue;
            // Named before the step, while it is still in the routine that takes it.
            object what = world.onAllocated is null ? c : c.ToString();
            long before = world.Weighed();
            Advance(c);
            world.Weigh(what, before);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    internal void TickEndOfFrame()
    {
        endOfFrame.Clear();
        foreach (var c in running) if (!c.IsDone && c.waitEndOfFrame) endOfFrame.Add(c);
        foreach (var c in endOfFrame)
        {
            c.waitEndOfFrame = false;
            object what = world.onAllocated is null ? c : c.ToString();
            long before = world.Weighed();
            Advance(c);
            world.Weigh(what, before);
        }
    }

    private bool Ready(Coroutine c)
    {
        if (c.waitUntilScaled >= 0) { if (world.Time.time < c.waitUntilScaled) return false; c.waitUntilScaled = -1; }
        if (c.waitUntilReal >= 0) { if (world.Time.realtimeSinceStartup < c.waitUntilReal) return false; c.waitUntilReal = -1; }
        if (c.waitCustom is not null) { if (c.waitCustom.keepWaiting) return false; c.waitCustom = null; }
        if (c.waitOther is not null) { if (!c.waitOther.IsDone) return false; c.waitOther = null; }
        return true;
    }

    private void Advance(Coroutine c)
    {
        while (true)
        {
            if (c.IsDone) return;
            if (!EngineObject.Exists(c.owner) || c.owner.owner is null || !c.owner.owner.activeInHierarchy) { c.IsDone = true; return; }
            IEnumerator top = c.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e);
                c.IsDone = true;
                return;
            }
            if (!moved)
            {
                c.stack.Pop();
                if (c.stack.Count == 0) { c.IsDone = true; return; }
                continue;
            }
            c.yieldFrame = world.Time.frameCount;
            switch (top.Current)
            {
                case null: return;
                case WaitForSeconds w: c.waitUntilScaled = world.Time.time + w.seconds; return;
                case WaitForSecondsRealtime w: c.waitUntilReal = world.Time.realtimeSinceStartup + w.seconds; return;
                case WaitForEndOfFrame: c.waitEndOfFrame = true; return;
                case CustomYieldInstruction w:
                    if (!w.keepWaiting) continue;
                    c.waitCustom = w; return;
                case Coroutine other:
                    if (other.IsDone) continue;
                    c.waitOther = other; return;
                case IEnumerator nested: c.stack.Push(nested); continue;
                default: return;
            }
        }
    }
}
