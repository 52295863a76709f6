using Engine;
using Tamber.ObjectPooling;

/// <summary>One entry of a <see cref="PoolControler"/>'s unit list: which template, how many, under what, and
/// whether the pool tracks its active units.</summary>
public sealed class PoolAmount
{
    public Transform root;
    public int amount;
    public bool collect;
    internal UnitTemplate prefab;

    /// <summary>The entry for <paramref name="prefab"/>.</summary>
    public static PoolAmount Of<T>(Template<T> prefab, int amount, Transform root = null, bool collect = false) where T : GameUnit =>
        new() { prefab = UnitTemplate.Of(prefab), amount = amount, root = root, collect = collect };

    public TemplateBase Prefab => prefab?.Key;
}

/// <summary>One entry of a <see cref="PoolControler"/>'s particle list.</summary>
public sealed class ParticleAmount
{
    public Transform root;
    public ParticleType particleType;
    public Template<ParticleSystem> prefab;
    public int amount;
}
