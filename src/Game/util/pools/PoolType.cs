/// <summary>The type-keyed pools of <see cref="GameUnit"/>s.</summary>
public enum PoolType
{
    None = 0,
    BlockSort = 1,
}

/// <summary>Shortcut names of particle templates (see <see cref="ParticlePool.Shortcut"/>); the game defines none.</summary>
public enum ParticleType
{
}
