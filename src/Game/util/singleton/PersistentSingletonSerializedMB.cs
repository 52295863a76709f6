using Engine;

namespace Tamber.Singleton;

/// <summary>
/// A <see cref="SingletonSerializedMB{T}"/> whose object survives scene loads. Subclasses that override
/// <see cref="Awake"/> call <c>base.Awake()</c>.
/// </summary>
public abstract class PersistentSingletonSerializedMB<T> : SingletonSerializedMB<T> where T : Behaviour, new()
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
