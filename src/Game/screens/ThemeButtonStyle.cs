using Engine;

/// <summary>The colour of a button's face and of the outline of its white caption.</summary>
public readonly record struct ThemeButtonStyle(Color Face, Color Ink)
{
    /// <summary>The main action (play, claim).</summary>
    public static ThemeButtonStyle Primary => new(ThemePalette.Green, ThemePalette.GreenInk);
    /// <summary>Paying with diamonds or coins.</summary>
    public static ThemeButtonStyle Price => new(ThemePalette.Orange, ThemePalette.OrangeInk);
    /// <summary>Watching an ad.</summary>
    public static ThemeButtonStyle Ad => new(ThemePalette.Blue, ThemePalette.BlueInk);
    public static ThemeButtonStyle Neutral => new(ThemePalette.Grey, ThemePalette.GreyInk);
}
