using Engine;

namespace Tamber.Singleton;

/// <summary>
/// A component of which the game uses one instance at a time. <see cref="Instance"/> never answers none: it finds the
/// live instance in the loaded scenes (again after the old one died with its scene) or makes one on an object named
/// "Singleton".
/// </summary>
public abstract class SingletonMB<T> : Behaviour where T : Behaviour, new()
{
    public static T Instance => SingletonSlot<T>.FindOrMake();

    /// <summary>Whether an instance lives, looking in the loaded scenes when none is stored; never makes one.
    /// Listeners ask this before unsubscribing in their disable hooks, so a manager gone at scene end is not made anew.</summary>
    public static bool InstanceExisted() => SingletonSlot<T>.FindLive() is not null;
}
