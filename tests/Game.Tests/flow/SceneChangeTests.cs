/*
 * Follows scene changes through the cover: it closes over the old scene, the new scene loads
 * beneath it, and it then fades away. StartAtHome brings the game to home with the cover lifted
 * and the recorded service calls cleared, so each test sees only what its own change causes.
 */
using Engine;

namespace Game.Tests.Flow;

public sealed class SceneChangeTests : FlowTest
{
    private float CoverAlpha => Game.transition.GetComponent<CanvasGroup>().alpha;

    private void StartAtHome()
    {
        SaveRecord("\"isSelectCat\":false,\"levelIndex\":2");
        LaunchToFirstScene();
        // The start-up cover must be gone first, or a test could mistake it for the one its own
        // change closes.
        Assert.True(host.RunUntil(() => !CoverShown, 2f));
        services.calls.Clear();
    }

    [Fact]
    public void New_scene_appears_only_under_a_closed_cover_which_then_opens()
    {
        StartAtHome();
        int completed = 0;
        Game.ChangeScene(Scene.SelectCat, true, () => completed++);
        Assert.True(CoverShown);
        Assert.Equal(nameof(Scene.Home), world.ActiveScene.name);

        float coverOverOldScene = 0f;
        Assert.True(host.RunUntil(() =>
        {
            // Returning before the sample keeps the alpha of the last frame on which the old scene
            // was active, and that must be fully closed.
            if (world.ActiveScene.name == nameof(Scene.SelectCat)) return true;
            coverOverOldScene = CoverAlpha;
            return false;
        }, 5f));
        Assert.Equal(1f, coverOverOldScene, 0.001f);
        Assert.True(host.RunUntil(() => !CoverShown, 2f), "the cover was not lifted");
        Assert.Equal(1, completed);
        Assert.Equal(Scene.Home, Game.PreviousScene);
        Assert.Equal(Scene.SelectCat, Game.CurrentScene);
    }

    [Fact]
    public void The_cover_stays_closed_over_the_long_first_frame_of_a_new_scene_and_then_fades_evenly()
    {
        StartAtHome();
        Game.ChangeScene(Scene.SelectCat);
        Assert.True(host.RunUntil(() => world.ActiveScene.name == nameof(Scene.SelectCat), 5f));
        // The frame after a scene comes in carries the time of its long first frame.
        world.Step(0.5f);
        Assert.Equal(1f, CoverAlpha, 0.001f);

        float last = CoverAlpha, largestDrop = 0f;
        Assert.True(host.RunUntil(() =>
        {
            if (!CoverShown) return true;
            // Tracks the steepest fall in one frame; a fade that swallowed the long frame's time
            // would drop far more than 0.1.
            largestDrop = MathF.Max(largestDrop, last - CoverAlpha);
            last = CoverAlpha;
            return false;
        }, 2f), "the cover was not lifted");
        Assert.InRange(largestDrop, 0f, 0.1f);
    }

    [Fact]
    public void Changing_into_home_or_game_marks_the_start_of_its_load()
    {
        StartAtHome();
        Game.ChangeScene(Scene.Game, false, null);
        Assert.True(host.RunUntil(() => world.ActiveScene.name == nameof(Scene.Game), 5f));
        Game.ChangeScene(Scene.SelectCat);
        Assert.True(host.RunUntil(() => world.ActiveScene.name == nameof(Scene.SelectCat), 5f));

        // Both changes are made, but only the one into Game leaves a mark; the one to SelectCat
        // adds nothing.
        Assert.Equal(["MarkLoadStart Game"], services.calls);
    }

    [Fact]
    public void Level_capture_saves_the_screen_and_opens_the_next_level_without_lifting_the_cover()
    {
        StartAtHome();
        // Both captures run without a frame between them, taking levelIndex from 2 to 4 and
        // queuing files 1 and 2.
        Game.TakeScreenShot();
        Game.TakeScreenShot();

        Assert.Equal(4, DataManager.Instance.gameData.levelIndex);
        Assert.Equal(["Level_1.png", "Level_2.png"], ScreenCapture.Pending.Select(Path.GetFileName));
        Assert.All(ScreenCapture.Pending, p => Assert.Equal("LevelScreenShot", Path.GetFileName(Path.GetDirectoryName(p))));
        Assert.True(host.RunUntil(() => world.ActiveScene.name == nameof(Scene.Game), 5f));
        host.Advance(2f);
        Assert.True(CoverShown);
    }
}
