using Engine;

namespace Levels.Dealing;

/// <summary>
/// Turns a level record and a random source into the concrete board, exactly as the game deals it.
/// <para>Entry points:</para>
/// <list type="bullet">
/// <item><see cref="Deal"/>: the whole deal on a copy of the layout (tools, tests, or a game that wants it in one call).</item>
/// <item><see cref="LevelPreparation.Prepare"/> then <see cref="BoardDealer.TryDeal"/>: the same two steps on the
/// record itself, for the level manager (preparation) and the board controller (spawning from the plan).</item>
/// <item><see cref="LevelIndexMapper.RandomLevelIndexIfNeeded"/>: which packaged level a player level plays.</item>
/// <item><see cref="LevelListParser.Parse"/>: reading a level list text, with a clear error for a broken one.</item>
/// </list>
/// Random draws are taken from the given source in the game's order: key-and-lock places, gold mission
/// kind, extra kinds (from <c>kindListRandom</c> when given), list rotations, gold places, kind picks,
/// question marks. The same seed and settings always give the same board.
/// </summary>
public static class LevelDealer
{
    public static DealResult Deal(LevelData source, DealSettings settings, RandomSource random, RandomSource kindListRandom = null)
    {
        if (source is null) return DealResult.Failed("Level error: the level is missing");
        var level = Copy(source);
        var result = LevelPreparation.Prepare(level, settings, random, kindListRandom);
        if (!result.Success) return result;
        if (!BoardDealer.TryDeal(level, settings, result.pool, random, out var board, out string error))
            return DealResult.Failed(error, level, result.pool);
        result.board = board;
        return result;
    }

    /// <summary>A deep copy of a layout, so a deal never changes the list it came from.</summary>
    public static LevelData Copy(LevelData level) => JsonUtility.FromJson<LevelData>(JsonUtility.ToJson(level));
}
