/*
 * Checks that a level the game cannot play is refused with a banner naming the reason, and that
 * both banner buttons lead out. LaunchBroken brings the game to that banner; the tests then read
 * the log and the label, or press home or retry.
 */
using Engine;
using Levels;
using static Game.Tests.Levels.LevelFixtures;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle;

public sealed class LevelErrorTests : BoardTest
{
    /// <summary>
    /// Pairs a level list with a part of the message it must cause: JSON cut off midway, two tiles
    /// where a multiple of three is needed, kind 99, and a clone amount of -1.
    /// </summary>
    public static TheoryData<string, string> BrokenLevels() => new()
    {
        { "{ \"levels\": [ {\"layers\": ", "Level list error" },
        { Json(Level(Layer(Place(0, 0, 1), Place(2, 0, 1)))), "LevelManager Error: Card Amount Is Not Divisible By 3" },
        { Json(Level(Layer(Place(0, 0, 1, kind: 99), Place(2, 0, 1, kind: 99), Place(4, 0, 1, kind: 99)))), "outside the card catalogue" },
        { Json(Level(Layer(Place(0, 0, 1, clones: -1), Place(2, 0, 1), Place(4, 0, 1)))), "negative clone amount" },
    };

    private static string Json(LevelData level) => JsonUtility.ToJson(new LevelDataWrapper { levels = [level] });

    /// <summary>
    /// Does the work of Launch by hand, since Launch waits for tiles on the board and a refused
    /// level lays none; the banner is the sign to wait for instead. The expected errors are
    /// declared before the scene loads.
    /// </summary>
    private void LaunchBroken(string text)
    {
        NewWorld();
        // A refused level is logged as an error; these tests are about that.
        host.ExpectError("Level error");
        host.ExpectError("Level list error");
        host.ExpectError("LevelManager Error");
        UseLevelText(text);
        SaveRecord(2, Missions());
        world.Scenes.LoadScene(nameof(Scene.Game));
        Assert.True(host.RunUntil(() => InGame && LevelBanner.IsShowing, LaunchSeconds), "no error was shown");
    }

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_broken_level_is_refused_with_its_reason_and_the_player_can_leave(string text, string reason)
    {
        LaunchBroken(text);

        Assert.Contains(Errors(), e => e.Contains(reason));
        Assert.Contains(reason, LevelBanner.Current.messageLabel.text);
        Assert.Empty(Board.onBoardCards);
        Settle();
        TapUI(LevelBanner.Current.homeButton);
        Assert.True(host.RunUntil(() => world.ActiveScene.name == nameof(Scene.Home), 10f), "the way home did not open");
    }

    [Fact]
    public void Retry_from_a_refused_level_loads_the_game_scene_again()
    {
        LaunchBroken(Json(Level(Layer(Place(0, 0, 1)))));
        Settle();
        int loads = 0;
        // Subscribed after the first load, so loads counts only what retry causes and the old
        // banner cannot satisfy the wait below.
        world.Scenes.sceneLoaded += scene => loads += scene.name == nameof(Scene.Game) ? 1 : 0;

        TapUI(LevelBanner.Current.retryButton);

        Assert.True(host.RunUntil(() => loads == 1 && LevelBanner.IsShowing, 10f));
    }
}
