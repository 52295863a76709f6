using Engine;

namespace Tamber.ObjectPooling.Version1;

/// <summary>Marks an object that the member pool (<see cref="SimplePool"/>) hands out and takes back.</summary>
public class PoolMember : Behaviour
{
    protected override void OnDestroy() => SimplePool.Forget(this);
}
