using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle;

/// <summary>What a level tells the daily quests: a level played, and each match of the tile quest's kind, from the third level on.</summary>
public sealed class QuestSourceTests : BoardTest
{
    private QuestData QuestOf(DailyQuestType type) => Record.daily_quest_list.First(q => q.questType == type);

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 3)]
    public void Levels_count_plays_and_matches_of_the_tile_quests_kind_only_from_the_third_level(int levelIndex, int played, int collected)
    {
        NewWorld();
        UseLevels(OpenRows(P, P, P, Q, Q, Q));
        Launch(levelIndex, Missions());
        QuestOf(DailyQuestType.Collect_Tile).quest_second_parameter = P;

        foreach (int kind in new[] { Q, Q, Q, P, P, P })
        {
            Tap(OpenOfKind(kind));
            Settle(0.5f);
        }

        Assert.Equal(played, QuestOf(DailyQuestType.Play_Normal_Level).completed_value);
        Assert.Equal(collected, QuestOf(DailyQuestType.Collect_Tile).completed_value);
    }
}
