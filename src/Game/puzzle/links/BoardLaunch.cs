using Engine;
using Engine.Hosting;

/// <summary>
/// Launch options the board reads: <c>--level N</c> opens level N (the player's 1-based number) the first time the
/// game scene loads in a run, and <c>--autoplay</c> lets the board play itself.
/// </summary>
public static class BoardLaunch
{
    public const string AUTOPLAY_OPTION = "--autoplay";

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

    public static bool Autoplay
    {
        get
        {
            foreach (string arg in LaunchOptions.Current.args) if (arg == AUTOPLAY_OPTION) return true;
            return false;
        }
    }
}
