using Engine;
using Tamber.ObjectPooling;

/// <summary>
/// The unit templates packaged for the type-keyed pool (its resources folder "Pool"), each under its
/// <see cref="PoolType"/>. The game registers them at start-up; <see cref="SimplePool.GetPrefabByType"/> reads them.
/// One list per world.
/// </summary>
public static class PoolResources
{
    private static readonly WorldLocal<List<(PoolType type, UnitTemplate template)>> packaged = new(() => new());

    /// <summary>Packages <paramref name="template"/>, whose units have the pool type <paramref name="type"/>.</summary>
    public static void Register<T>(PoolType type, Template<T> template) where T : GameUnit
    {
        ArgumentNullException.ThrowIfNull(template);
        packaged.Value.Add((type, UnitTemplate.Of(template)));
    }

    internal static IReadOnlyList<(PoolType type, UnitTemplate template)> All => packaged.Value;
}
