/*
 * Plays packaged levels from start to win with the autoplay launch option, so the test sends no
 * taps itself. It sets the option and the end handler before Launch, then runs the host until the
 * level stops or 240 virtual seconds pass.
 */
using Engine;
using Engine.Hosting;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle;

public sealed class PackagedPlayTests : BoardTest
{
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 2)]
    [InlineData(2, false, 3)]
    [InlineData(6, true, 4)]
    public void A_packaged_level_is_played_to_a_win_by_taps(int levelIndex, bool gold, int seed)
    {
        NewWorld(seed);
        LaunchOptions.Current = new LaunchOptions { args = [BoardLaunch.AUTOPLAY_OPTION] };
        bool? won = null;
        // Subscribes as the scene loads, because autoplay may act before Launch returns.
        world.Scenes.sceneLoaded += scene =>
        {
            if (IsRealGameScene(scene)) CoreManager.Instance.OnLevelStopped += win => won = win;
        };
        Launch(levelIndex, Missions(gold));
        int tiles = Board.onBoardCards.Count;

        Assert.True(host.RunUntil(() => won is not null, 240f), $"level {levelIndex + 1} did not end; {Board.onBoardCards.Count} of {tiles} tiles left");
        Assert.True(won, $"level {levelIndex + 1} was lost with {string.Join(",", TrayKinds())} in the tray");
        Assert.Empty(Board.onBoardCards);
    }
}
