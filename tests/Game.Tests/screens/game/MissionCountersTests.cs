/*
 * Plays short levels and checks the counters that show mission progress during play: the matches
 * still to make, the normal mission's tiles and the gold tiles. A test starts a level, makes
 * matches or taps a tile, then reads the widgets through Counters and the mission state through
 * Missions. Both properties look their object up at each use, so they are read only after Start
 * has built the scene.
 */
using Engine;
using Levels;
using Mission.SceneGame;
using static Game.Tests.Levels.LevelFixtures;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Screens.InGame;

public sealed class MissionCountersTests : InGameTest
{
    private MissionCountersUI Counters => Form.GetComponentInChildren<MissionCountersUI>();
    private MissionController Missions => MissionController.Instance;

    [Fact]
    public void The_match_counter_counts_down_to_a_tick()
    {
        Start(2, "", P, Q);
        var match = Missions.MatchThreeMission;
        Assert.True(Counters.matchWidget.ActiveSelf);
        Assert.Equal("2", match.matchAmountTmp.text);

        Match(P);
        Assert.Equal("1", match.matchAmountTmp.text);
        Match(Q);
        Assert.True(match.doneObject.ActiveSelf);
        Assert.False(match.matchAmountTmp.gameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(6, "3")]
    [InlineData(4, "0")] // shown, but the first levels' matches add nothing
    public void The_normal_mission_shows_its_tile_and_count_on_a_normal_level(int levelIndex, string afterMatch)
    {
        Start(levelIndex, "", P, Q, R);
        host.Step();
        Assert.True(Counters.normalWidget.ActiveSelf);
        Assert.False(Counters.goldWidget.ActiveSelf);
        Assert.Same(Data.GetCardData(P).itemSprite, Counters.normalIconImage.sprite);
        Assert.Equal("0", Counters.normalAmountTmp.text);

        Match(P);
        // The second match has to be of a kind other than P, as only the mission's own tile
        // counts. At index 6 the first match adds 3 and the second adds nothing, so the result is
        // 3 and not 6.
        Match(P == Q ? R : Q);
        Assert.Equal(afterMatch, Counters.normalAmountTmp.text);
    }

    [Fact]
    public void Gold_tiles_fly_to_the_gold_counter_which_then_counts_them()
    {
        // Six open tiles over six covered ones, of two kinds drawn at spawn; half of them gold.
        LevelData level = Level(Layer(Enumerable.Range(0, 6).Select(i => Place(2 * i - 5, 0, 1)).ToArray()),
            Layer(Enumerable.Range(0, 6).Select(i => Place(2 * i - 5, 1, 2)).ToArray()));
        level.fixedTypeAmount = 2;
        level.fixedGoldAmount = 6;
        Start(6, Missions(gold: true), level);
        host.Step();
        Assert.True(Counters.goldWidget.ActiveSelf);
        Assert.False(Counters.normalWidget.ActiveSelf);
        Assert.NotNull(Counters.goldIconImage.sprite);
        // The icon is drawn on the UI while tiles fly in the world, so its position is converted
        // before the two are compared.
        Assert.True(UiWorldPoint.TryWorldUnder(Counters.goldIconTf, out Vector3 target));
        Vector3 flightEnd = Missions.GoldMission.counterTransform.position;
        Assert.Equal(target.x, flightEnd.x, 0.01f);
        Assert.Equal(target.y, flightEnd.y, 0.01f);

        Tap(OpenCards().First(c => c.IsGold));
        // The record counts the tile at the tap, but the counter follows only when the flight
        // lands, hence the wait of up to 3 seconds.
        Assert.Equal(1, Record.goldMissionCollecting);
        Assert.True(host.RunUntil(() => Missions.GoldMission.CurrentGoldAmount == 1, 3f));
        Assert.Equal("1", Missions.GoldMission.amountTmp.text);
    }
}
