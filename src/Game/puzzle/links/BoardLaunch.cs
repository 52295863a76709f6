using Engine;
using Engine.Hosting;

/// <summary>
/// Launch options the board reads: <c>--level N</c> opens level N (the player's 1-based number) the first time the
/// game scene loads in a run, <c>--autoplay</c> lets the board play itself to a win and <c>--autoplay-lose</c> to a loss.
/// </summary>
public static class BoardLaunch
{
    public const string AUTOPLAY_OPTION = "--autoplay";
    public const string AUTOPLAY_LOSE_OPTION = "--autoplay-lose";

    private sealed class State { public bool levelTaken; }
    private static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>Puts the player on the level named on the command line, once per run.</summary>
    public static void ApplyLevelOption(GameData gameData)
    {
        State s = state.Value;
        if (s.levelTaken) return;
        s.levelTaken = true;
        if (LaunchOptions.Current.level is int level && level >= 1) gameData.levelIndex = level - 1;
    }

    public static bool Autoplay => Has(AUTOPLAY_OPTION) || AutoplayToLose;

    /// <summary>The board plays itself to a loss.</summary>
    public static bool AutoplayToLose => Has(AUTOPLAY_LOSE_OPTION);

    private static bool Has(string option)
    {
        foreach (string arg in LaunchOptions.Current.args) if (arg == option) return true;
        return false;
    }
}
