using Engine;

/// <summary>
/// What the in-game screen and the level-end popups ask of the ad, analytics, attribution and remote-configuration
/// gateways beyond what <see cref="IScreenServices"/> already offers, in one place.
/// </summary>
public interface ILevelEndServices
{
    /// <summary>Shows an interstitial: exactly one of <paramref name="onDisplayed"/> (the ad is on screen) and
    /// <paramref name="onFailed"/> (it is not shown) runs.</summary>
    void ShowInterstitial(string placement, Action onDisplayed, Action onFailed);
    /// <summary>The level index from which a won level may be followed by an interstitial.</summary>
    int InterStartLevel { get; }
    /// <summary>Every how many levels after <see cref="InterStartLevel"/> a win shows one (0 only at the start level, -1 every win).</summary>
    int InterWinAmount { get; }
    /// <summary>Analytics "level_complete"; <paramref name="level"/> is zero-based.</summary>
    void LevelComplete(int level, int duration, int goldTileAmount);
    /// <summary>Analytics "level_fail": the level (zero-based), seconds played, mission tiles still missing, gold tiles gathered.</summary>
    void LevelFail(int level, int duration, int missionLeft, int goldTileAmount);
    /// <summary>Analytics "checkpoint_end_level"; <paramref name="level"/> is zero-based.</summary>
    void CheckpointEndLevel(int level);
    /// <summary>The attribution event of a level achieved.</summary>
    void LevelAchieved(string count);
    /// <summary>Opens the thank-you popup shown after an interstitial, in the scene that is current.</summary>
    void OpenPopupThanks();
}

/// <summary>The level-end services of the current world.</summary>
public static class LevelEndServices
{
    private sealed class Holder { public ILevelEndServices value; }
    private static readonly WorldLocal<Holder> holder = new(() => new Holder());

    /// <summary>The gateways the level-end screens talk to; tests may install their own.</summary>
    public static ILevelEndServices Current
    {
        get => holder.Value.value ??= new GatewayLevelEndServices();
        set => holder.Value.value = value;
    }
}
