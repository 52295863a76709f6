/*
 * Checks the comfort settings for reduced motion and larger text. One test plays a six-tile level
 * to its win with reduced motion off and on and inspects the win popup; the other sets the
 * properties directly in a world that is never launched. Both start from NewWorld before touching
 * a setting.
 */
using Engine;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle;

public sealed class ComfortTests : BoardTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_reduced_motion_the_win_shows_no_sunburst_and_the_level_plays_the_same(bool reduced)
    {
        NewWorld();
        ComfortSettings.ReducedMotion = reduced;
        UseLevels(OpenRows(P, Q));
        Launch(2, Missions());
        bool? won = null;
        Board.OnLevelStopped += win => won = win;
        foreach (int kind in new[] { P, P, P, Q, Q, Q }) Tap(OpenOfKind(kind));

        Assert.True(host.RunUntil(() => won is not null, 3f) && won == true);
        Assert.True(host.RunUntil(() => UIManager.Instance.PopupWin && UIManager.Instance.PopupWin.IsShowing, 5f));
        // Waits out PopupWin.RaysSeconds after the popup shows, so the reduced-motion case cannot
        // pass merely because the check came too early.
        host.Advance(PopupWin.RaysSeconds);
        Assert.Equal(!reduced, UIManager.Instance.PopupWin.sunrayHolderTf.gameObject.activeInHierarchy);
        Assert.Equal(reduced ? 1 : 0, Prefs.GetInt(ComfortSettings.ReducedMotionKey, 0));
    }

    [Fact]
    public void Larger_text_is_kept_and_scales_every_label_and_flights_shorten_only_with_reduced_motion()
    {
        NewWorld();
        Assert.Equal(0.75f, ComfortSettings.FlightSeconds(0.75f));
        ComfortSettings.LargerText = true;
        Assert.Equal(ComfortSettings.LargerTextScale, Label.TextScale);
        ComfortSettings.ReducedMotion = true;
        Assert.Equal(0.75f * ComfortSettings.ReducedFlightShare, ComfortSettings.FlightSeconds(0.75f), 4);

        // A new run reads the choices back.
        Label.TextScale = 1f;
        // The scale was put back to 1 by hand, so the larger value can return only if Apply reads
        // the stored choice.
        ComfortSettings.Apply();
        Assert.Equal(ComfortSettings.LargerTextScale, Label.TextScale);
        ComfortSettings.LargerText = false;
        Assert.Equal(1f, Label.TextScale);
    }
}
