using System.Collections.Generic;
using Levels.Dealing;

/// <summary>A packaged file the game cannot run with, and what is wrong with it.</summary>
public readonly record struct CatalogueDamage(string File, string Reason);

/// <summary>
/// Checks, at start-up, every packaged catalogue the game cannot run without: each must be there and read as its
/// record; the tile catalogue's kind lists must name kinds it has, and the level list must hold levels.
/// </summary>
public static class CatalogueCheck
{
    /// <summary>The catalogues read as a whole record (the tile catalogue and the level list have checks of their own).</summary>
    private static readonly (string file, System.Func<string, string> read)[] Records =
    {
        (DataManager.CatsFile, Read<CatDataWrapperSo>),
        (DataManager.NormalMissionsFile, Read<MissionDataWrapperSO>),
        (DataManager.GoldMissionsFile, Read<MissionDataWrapperSO>),
        (DataManager.WeeklyRewardsFile, Read<WeeklyRewardListSO>),
        (DataManager.CatMissionsFile, Read<CatMissionWrapperSO>),
        (DataManager.DailyQuestsFile, Read<DailyQuestDataWrapperSO>),
        (DataManager.DailyQuestRewardsFile, Read<DailyQuestRewardListSO>),
    };

    /// <summary>The first damaged catalogue, or null when every one can be used.</summary>
    public static CatalogueDamage? FirstDamage()
    {
        if (TileProblem() is string tiles) return new CatalogueDamage(CardDataWrapperSo.PACKAGED_PATH, tiles);
        if (LevelListProblem() is string levels) return new CatalogueDamage(LevelManager.LEVEL_LIST_PATH, levels);
        foreach ((string file, System.Func<string, string> read) in Records)
            if (read(file) is string problem) return new CatalogueDamage(file, problem);
        return null;
    }

    private static string Read<T>(string file) where T : class =>
        CatalogueFiles.TryRead(file, out T _, out string error) ? null : error;

    private static string TileProblem()
    {
        if (!CatalogueFiles.TryRead(CardDataWrapperSo.PACKAGED_PATH, out CardDataWrapperSo cards, out string error)) return error;
        return cards.Problem();
    }

    private static string LevelListProblem()
    {
        if (!Engine.Assets.Exists(LevelManager.LEVEL_LIST_PATH)) return CatalogueFiles.NotFound;
        LevelListParseResult parsed = LevelListParser.Parse(Engine.Assets.LoadText(LevelManager.LEVEL_LIST_PATH));
        if (!parsed.Success) return parsed.Error;
        return parsed.Wrapper.levels.Count == 0 ? "the level list holds no level" : null;
    }

    /// <summary>What is wrong with a list of tile kinds of a catalogue of <paramref name="kinds"/> kinds, or null.</summary>
    internal static string KindListProblem(string name, IReadOnlyList<int> ids, int kinds, bool mayBeEmpty)
    {
        if (ids is null) return $"\"{name}\" is missing";
        if (!mayBeEmpty && ids.Count == 0) return $"\"{name}\" is empty";
        foreach (int id in ids)
            if (id < 0 || id >= kinds) return $"\"{name}\" names tile kind {id}, which the catalogue does not have";
        return null;
    }
}
