using Engine;

/// <summary>
/// The player's comfort choices, kept in the settings store: reduced motion (effects that move the whole view —
/// camera zooms, sunbursts, screen shakes — are skipped, flights are shortened and ambient motion, the cat's idle
/// loops, holds still; play is the same) and larger
/// text (every label a size up, still shrinking to fit its place).
/// </summary>
public static class ComfortSettings
{
    public const string ReducedMotionKey = "Comfort.ReducedMotion";
    public const string LargerTextKey = "Comfort.LargerText";
    /// <summary>How much larger text is with the larger-text choice on.</summary>
    public const float LargerTextScale = 1.15f;
    /// <summary>Share of a flight's normal time it takes with reduced motion on.</summary>
    public const float ReducedFlightShare = 0.4f;

    /// <summary>Skip camera zooms, sunbursts and screen shakes; shorten flights.</summary>
    public static bool ReducedMotion
    {
        get => Prefs.GetInt(ReducedMotionKey, 0) != 0;
        set => Store(ReducedMotionKey, value);
    }

    /// <summary>Lay every text out a size larger.</summary>
    public static bool LargerText
    {
        get => Prefs.GetInt(LargerTextKey, 0) != 0;
        set { Store(LargerTextKey, value); Apply(); }
    }

    /// <summary>A flight or motion time as it should run: shortened with reduced motion on.</summary>
    public static float FlightSeconds(float seconds) => ReducedMotion ? seconds * ReducedFlightShare : seconds;

    /// <summary>Puts the stored choices into effect (at start-up and after a change).</summary>
    public static void Apply() => Label.TextScale = LargerText ? LargerTextScale : 1f;

    private static void Store(string key, bool value)
    {
        Prefs.SetInt(key, value ? 1 : 0);
        Prefs.Save();
    }
}
