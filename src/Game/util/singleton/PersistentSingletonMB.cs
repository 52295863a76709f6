using Engine;

namespace Tamber.Singleton;

/// <summary>
/// A <see cref="SingletonMB{T}"/> whose object survives scene loads. Nothing removes a second copy: keep the component
/// in the start scene only. Subclasses that override <see cref="Awake"/> call <c>base.Awake()</c>.
/// </summary>
public abstract class PersistentSingletonMB<T> : SingletonMB<T> where T : Behaviour, new()
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
