/*
 * Checks how the cat on the game screen reacts to quick matches, idle time, a loss and a revive.
 * The timing tests start through StartWithMatchClock, which notes the game time of each match in
 * matchTimes. MatchAfter places the next match at a set distance from the last noted one, so a
 * first match must come before it.
 */
using static Game.Tests.Puzzle.BoardFixtures;
using Head = CatSkeleton.Head;

namespace Game.Tests.Screens.InGame;

public sealed class CatReactionTests : InGameTest
{
    private readonly List<DateTime> matchTimes = new();

    private CatSkeleton Cat => Form.cat;

    private void StartWithMatchClock(params int[] kinds)
    {
        Start(2, "", kinds);
        // Start builds a new world, so the handler can be attached to the board only after it.
        Board.OnMatched += _ => matchTimes.Add(GameClock.Now);
    }

    /// <summary>Matches <paramref name="kind"/> about <paramref name="gap"/> seconds after the previous match: two tiles
    /// wait in the tray and the third is tapped so that it lands on time.</summary>
    private void MatchAfter(int kind, float gap)
    {
        Tap(OpenOfKind(kind));
        Tap(OpenOfKind(kind));
        // The tap is made early by the tile's travel time plus 0.02 seconds, because the match
        // counts when the tile lands. For a gap of 3 that is 2.98 seconds less TIME_MOVE_CARD
        // after the last match.
        DateTime due = matchTimes[^1].AddSeconds(gap - GameConstants.TIME_MOVE_CARD - 0.02f);
        Assert.True(host.RunUntil(() => GameClock.Now >= due, gap + 1f));
        int before = matchTimes.Count;
        Tap(OpenOfKind(kind));
        Assert.True(host.RunUntil(() => matchTimes.Count > before, 1f));
    }

    /// <summary>
    /// The combo counts matches that came in time. Gaps 2, 3, 4 bring it to 3, which makes the cat
    /// happy and resets it to 0; 6, 3, 2 give 0, 1, 2; a last gap of 5.2 drops it to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f, 3f, 4f }, true, 0)]
    [InlineData(new[] { 6f, 3f, 2f }, false, 2)]
    [InlineData(new[] { 2f, 3f, 5.2f }, false, 0)]
    public void Four_matches_each_within_five_seconds_of_the_last_make_the_cat_happy(float[] gaps, bool happy, int combo)
    {
        // T is never matched, so tiles remain and the level is not won midway.
        StartWithMatchClock(P, Q, R, S, T);
        Match(P);
        int[] kinds = [Q, R, S];
        for (int i = 0; i < gaps.Length; i++) MatchAfter(kinds[i], gaps[i]);

        Assert.Equal(happy, Plays(Cat, Head.Happy));
        Assert.Equal(combo, Form.combo);
        if (!happy) return;
        host.Advance(Seconds(Cat, Head.Happy) + 0.1f);
        Assert.True(PlaysIdle(Cat));
    }

    [Fact]
    public void Ten_seconds_without_a_match_make_the_cat_sad_and_again_every_ten_seconds()
    {
        StartWithMatchClock(P, Q, R);
        Match(P);
        // Match waits after the tiles land, so part of the ten seconds is already gone and is
        // subtracted below.
        float sinceMatch = (float)(GameClock.Now - matchTimes[^1]).TotalSeconds;

        host.Advance(FormGame.AFK_THRESHOLD - sinceMatch - 0.2f);
        Assert.False(Plays(Cat, Head.Sad));
        host.Advance(0.4f);
        Assert.True(Plays(Cat, Head.Sad));
        host.Advance(Seconds(Cat, Head.Sad) + 0.1f);
        Assert.True(PlaysIdle(Cat));

        // The next ten seconds count from the start of the sad animation, not its end. With the
        // waits above, this stops about 0.2 seconds short and the next step goes 0.2 past.
        host.Advance(FormGame.AFK_THRESHOLD - Seconds(Cat, Head.Sad) - 0.5f);
        Assert.False(Plays(Cat, Head.Sad));
        host.Advance(0.4f);
        Assert.True(Plays(Cat, Head.Sad));
    }

    [Fact]
    public void A_loss_saddens_the_cat_and_a_revive_brings_back_an_idle()
    {
        Start(2);
        RunOutOfTime();
        Assert.True(Plays(Cat, Head.Sad));
        WaitOpened();

        Press(UI.PopupLose, "ReviveAdButton");
        Assert.True(PlaysIdle(Cat));
    }
}
