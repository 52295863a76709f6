/*
 * Holds the fixed colours that the theme's widgets, popup frame, button styles and level banner
 * read, so a change here shows in all of them.
 */
using Engine;

/// <summary>The colours of the game's screens: warm creams and caramel for panels, one brown for text, and a
/// bright colour per kind of button and currency.</summary>
public static class ThemePalette
{
    /// <summary>
    /// At 0.62 alpha, 38 percent of the scene still shows through.
    /// </summary>
    public static readonly Color Backdrop = Color.Hex("#3A2418").WithAlpha(0.62f);
    public static readonly Color PanelEdge = Color.Hex("#F2BE8C");
    public static readonly Color PanelFace = Color.Hex("#FFF8EE");
    public static readonly Color Well = Color.Hex("#F7E6D2");
    public static readonly Color Ink = Color.Hex("#6B4030");
    public static readonly Color InkSoft = Color.Hex("#9A705C");
    /// <summary>
    /// Also the text colour of button captions and of the cover over an unusable button, not only
    /// of titles.
    /// </summary>
    public static readonly Color Title = Color.Hex("#FFFFFF");
    public static readonly Color Ribbon = Color.Hex("#F07F5A");
    public static readonly Color RibbonInk = Color.Hex("#B3482B");

    /// <summary>
    /// ThemeButtonStyle pairs each face colour with its Ink partner, which outlines the white
    /// caption; change the two together to keep captions readable.
    /// </summary>
    public static readonly Color Green = Color.Hex("#6CC24A");
    public static readonly Color GreenInk = Color.Hex("#3F8A26");
    public static readonly Color Orange = Color.Hex("#FFA53A");
    public static readonly Color OrangeInk = Color.Hex("#C26A0C");
    public static readonly Color Blue = Color.Hex("#4DA6F0");
    public static readonly Color BlueInk = Color.Hex("#1F6DB3");
    public static readonly Color Grey = Color.Hex("#B9AEA6");
    public static readonly Color GreyInk = Color.Hex("#7D716A");

    public static readonly Color Coin = Color.Hex("#FFC83D");
    public static readonly Color Diamond = Color.Hex("#59B8F5");
    public static readonly Color Heart = Color.Hex("#F2545B");
    public static readonly Color Cover = Color.Hex("#6E5A50");
}
