/*
 * Checks that a fade started by ChangeAnimation plays the matching state and calls back only once
 * its clip has run out.
 */
using Engine;
using Engine.Hosting;

namespace Game.Tests.Screens;

public sealed class TransitionTests : ScreensTest
{
    [Theory]
    [InlineData(TransitionType.FadeIn)]
    [InlineData(TransitionType.FadeOut)]
    public void A_fade_plays_its_clip_and_reports_its_end_after_the_clip_length(TransitionType fade)
    {
        StartAtHome();
        Transition transition = Game.transition;
        Assert.Equal(Transition.SortingLayer, transition.parentCanvas.sortingLayerName);
        Game.transitionObj.SetActive(true);
        // The enum value indexes the clips, so the enum and the controller's clips must keep the
        // same order.
        float length = transition.animator.runtimeAnimatorController.animationClips[(int)fade].length;

        bool done = false;
        transition.ChangeAnimation(fade, () => done = true);
        Assert.Equal(fade.ToString(), transition.animator.CurrentStateName);
        // Two frames before the end the callback must be silent; three more frames reach one past
        // it.
        host.Advance(length - 2 * HeadlessHost.FrameSeconds);
        Assert.False(done);
        host.Step(3);
        Assert.True(done);
        Assert.Equal(fade, transition.currentAnimation);
    }
}
