using Engine;

/// <summary>Base of pooled scene units (the type-keyed <see cref="SimplePool"/>) and of the sort minigame's cards.</summary>
public class GameUnit : Behaviour
{
    private Transform tf;

    /// <summary>Which type-keyed pool the unit belongs to.</summary>
    public PoolType poolType;

    /// <summary>The unit's transform, looked up on first use and kept.</summary>
    public Transform TF
    {
        get
        {
            if (tf is null) tf = transform;
            return tf;
        }
    }

    public virtual void OnInit() { }
    public virtual void OnDespawn() { }
}
