namespace Engine;

/// <summary>
/// A list of listeners called in the order they were added. Adding or removing while the event runs takes
/// effect from the next call. An exception in one listener is logged and the others still run.
/// </summary>
public abstract class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> listeners = new();
    private TDelegate[] snapshot;

    /// <summary>Number of registered listeners.</summary>
    public int listenerCount => listeners.Count;

    /// <summary>Adds a listener; null is ignored. The same listener may be added twice.</summary>
    public void AddListener(TDelegate listener)
    {
        if (listener is null) return;
        listeners.Add(listener);
        snapshot = null;
    }

    /// <summary>Removes one registration of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(TDelegate listener)
    {
        if (listener is not null && listeners.Remove(listener)) snapshot = null;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    /// <summary>The listeners as they stand now; cached until the list changes, so calling allocates nothing.</summary>
    private protected TDelegate[] Current => snapshot ??= listeners.ToArray();
}

/// <summary>An interface event without arguments (a button's click).</summary>
public sealed class UIEvent : ListenerList<Action>
{
    /// <summary>Calls every listener.</summary>
    public void Invoke()
    {
        foreach (Action a in Current)
        {
            try { a(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}

/// <summary>An interface event with one argument (a toggle's new value, a scroll position).</summary>
public sealed class UIEvent<T> : ListenerList<Action<T>>
{
    /// <summary>Calls every listener with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        foreach (Action<T> a in Current)
        {
            try { a(value); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
