using Engine;

namespace Tamber.Singleton;

/// <summary>
/// The singleton base of components whose fields are set up by a scene builder with nested data.
/// <see cref="Instance"/> behaves as in <see cref="SingletonMB{T}"/>; <see cref="InstanceExisted"/> only checks the
/// stored instance, without looking in the scenes.
/// </summary>
public abstract class SingletonSerializedMB<T> : Behaviour where T : Behaviour, new()
{
    public static T Instance => SingletonSlot<T>.FindOrMake();

    /// <summary>Whether the stored instance is alive (it is stored the first time <see cref="Instance"/> is read).</summary>
    public static bool InstanceExisted() => SingletonSlot<T>.Stored is not null;
}
