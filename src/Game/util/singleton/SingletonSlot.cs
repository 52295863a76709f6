using Engine;

namespace Tamber.Singleton;

/// <summary>
/// The one stored instance of a singleton type, kept per world so that every world starts without it.
/// Shared by the singleton bases so the find-or-make rule is written once.
/// </summary>
internal static class SingletonSlot<T> where T : Behaviour, new()
{
    private sealed class Box { public T instance; }

    private static readonly WorldLocal<Box> slot = new(() => new Box());

    /// <summary>The stored instance when it is still alive, else null.</summary>
    public static T Stored
    {
        get
        {
            T stored = slot.Value.instance;
            return EngineObject.Exists(stored) ? stored : null;
        }
    }

    /// <summary>The stored instance, else a live one found in the loaded scenes (stored from then on), else null.</summary>
    public static T FindLive()
    {
        Box box = slot.Value;
        if (!EngineObject.Exists(box.instance)) box.instance = EngineObject.FindObjectOfType<T>();
        return EngineObject.Exists(box.instance) ? box.instance : null;
    }

    /// <summary>Like <see cref="FindLive"/>, but makes an object named "Singleton" with a new T when there is none.</summary>
    public static T FindOrMake()
    {
        T live = FindLive();
        if (live is not null) return live;
        T made = new GameObject("Singleton").AddComponent<T>();
        slot.Value.instance = made;
        return made;
    }
}
