using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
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

    /// <summary>Checks made ahead of start-up by assets folder, each taken by the first start-up that asks.</summary>
    private static readonly ConcurrentDictionary<string, Lazy<CatalogueDamage?>> ahead = new();

    /// <summary>
    /// Checks the catalogues of the current world's assets folder now (on a worker, in a world of its own, while the
    /// window opens), for the next <see cref="FirstDamage"/> of a world reading the same folder. A start-up that asks
    /// while this runs waits for it; one that asks before it begins checks for itself.
    /// </summary>
    public static void CheckAhead() => _ = ahead.GetOrAdd(FolderKey(), _ => new Lazy<CatalogueDamage?>(Check)).Value;

    /// <summary>The first damaged catalogue, or null when every one can be used (the check made ahead, if any).</summary>
    public static CatalogueDamage? FirstDamage() =>
        ahead.TryRemove(FolderKey(), out Lazy<CatalogueDamage?> made) ? made.Value : Check();

    private static string FolderKey() => Path.GetFullPath(Engine.Application.assetsPath ?? "");

    private static CatalogueDamage? Check()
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
