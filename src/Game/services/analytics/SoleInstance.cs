using Engine;

/// <summary>
/// The one live instance of a service component in the current world. The first component to claim the slot
/// keeps it; a later one, while the first lives, has its object destroyed.
/// </summary>
public static class SoleInstance<T> where T : Behaviour
{
    private sealed class Box { public T instance; }

    private static readonly WorldLocal<Box> slot = new(() => new Box());

    /// <summary>The live instance, or null.</summary>
    public static T Current
    {
        get
        {
            if (World.TryCurrent is null) return null;
            T held = slot.Value.instance;
            return EngineObject.Exists(held) ? held : null;
        }
    }

    /// <summary>Takes the slot for <paramref name="candidate"/>; answers false (and destroys its object) when another lives.</summary>
    public static bool Claim(T candidate)
    {
        T held = Current;
        if (held is not null && held != candidate)
        {
            EngineObject.Destroy(candidate.gameObject);
            return false;
        }
        slot.Value.instance = candidate;
        return true;
    }
}
