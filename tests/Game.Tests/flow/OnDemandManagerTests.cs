/*
 * Checks that a GameManager created on first access, outside the start scene, only warns and still
 * runs fade callbacks.
 */
using Engine;

namespace Game.Tests.Flow;

public sealed class OnDemandManagerTests : GameTest
{
    [Fact]
    public void A_game_manager_made_outside_the_start_scene_runs_no_start_up_and_fades_at_once()
    {
        world.Log.ConsoleLevel = LogLevel.Error;
        new GameObject("SceneOfAnotherKind");
        int faded = 0;
        GameManager.Instance.FadeInAnimation(() => faded++);
        GameManager.Instance.FadeOutAnimation(() => faded++);
        // Longer than the roughly 8 s start-up takes, so one begun by mistake would show.
        host.Advance(12f);

        Assert.Equal(2, faded);
        Assert.True(world.Log.Contains(GameManager.NotSetUpWarning, LogLevel.Warning));
        Assert.False(DataManager.InstanceExisted());
        Assert.Equal("Boot", world.ActiveScene.name);
    }
}
