namespace Engine;

/// <summary>Sends interface events to the handlers on objects: the components that implement the handler
/// interface, enabled, on an active object. Exceptions in a handler are logged; the other handlers still run.</summary>
public static class ExecuteEvents
{
    /// <summary>Sends to every handler of type <typeparamref name="T"/> on <paramref name="target"/>; true if there was one.</summary>
    public static bool Execute<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> send) where T : class, IEventSystemHandler
    {
        if (!target || !target.activeInHierarchy) return false;
        bool any = false;
        var comps = target.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !CanHandle(comps[i])) continue;
            any = true;
            try { send(handler, data); }
            catch (Exception e) { Debug.LogException(e); }
        }
        return any;
    }

    /// <summary>Sends to the nearest object on or above <paramref name="start"/> that handles <typeparamref name="T"/>; answers that object.</summary>
    public static GameObject ExecuteHierarchy<T>(GameObject start, PointerEventData data, Action<T, PointerEventData> send) where T : class, IEventSystemHandler
    {
        GameObject handler = GetEventHandler<T>(start);
        if (handler is not null) Execute(handler, data, send);
        return handler;
    }

    /// <summary>The nearest object on or above <paramref name="start"/> with an enabled handler of type <typeparamref name="T"/>.</summary>
    public static GameObject GetEventHandler<T>(GameObject start) where T : class, IEventSystemHandler
    {
        if (!start) return null;
        for (Transform t = start.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && CanHandle(comps[i])) return t.gameObject;
        }
        return null;
    }

    private static bool CanHandle(Component c) => !c.destroyed && (c is not Behaviour b || b.isActiveAndEnabled);
}
