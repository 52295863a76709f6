using Engine;
using Levels;
using Levels.Dealing;
using static Game.Tests.Levels.LevelFixtures;

namespace Game.Tests.Puzzle;

/// <summary>Small layouts for board tests and the player records they are played with.</summary>
internal static class BoardFixtures
{
    /// <summary>Tile kinds used by the fixtures (common kinds of the packaged catalogue).</summary>
    public const int P = 1, Q = 2, R = 3, S = 4, T = 5, U = 6, V = 7, W = 8;

    /// <summary>
    /// One layer of side-by-side open tiles, six to a row, three of each kind given, so every tile can be tapped.
    /// </summary>
    public static LevelData OpenRows(params int[] kinds)
    {
        var places = new List<CardInfo>();
        int i = 0;
        foreach (int kind in kinds)
            for (int copy = 0; copy < 3; copy++, i++)
                places.Add(Place(2 * (i % 6) - 5, 2 * (i / 6) - 3, 1, kind: kind));
        return Level(Layer(places.ToArray()));
    }

    /// <summary>A record that keeps its mission period (no rotation during the test) and names the normal mission's kinds.</summary>
    public static string Missions(bool gold = false, params int[] normalKinds)
    {
        string kinds = string.Join(",", normalKinds.Length > 0 ? normalKinds : new[] { P, Q, R, S, T });
        return $"\"missionEndTimestamp\":1900000000,\"isGoldMission\":{(gold ? "true" : "false")},\"normalMissionCardIds\":[{kinds}]";
    }
}
