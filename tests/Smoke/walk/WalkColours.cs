namespace Smoke.Walk;

/// <summary>Colour classes of the game's screens, loose enough to survive art touch-ups, tight enough to tell screens apart.</summary>
internal static class WalkColours
{
    public static bool Pink((byte r, byte g, byte b) p) => p.r >= 235 && p.g is >= 170 and <= 240 && p.b is >= 180 and <= 240 && p.r - p.g >= 12;
    /// <summary>The coral of titles, ribbons and the loading bar's fill.</summary>
    public static bool Coral((byte r, byte g, byte b) p) => p.r >= 200 && p.g is >= 90 and <= 165 && p.b is >= 40 and <= 120 && p.r - p.g >= 55;
    public static bool Cream((byte r, byte g, byte b) p) => p.r >= 245 && p.g >= 235 && p.b is >= 215 and <= 248 && p.r - p.b >= 6;
    public static bool ButtonGreen((byte r, byte g, byte b) p) => p.g >= 150 && p.g - p.r >= 55 && p.g - p.b >= 80;
    public static bool ButtonOrange((byte r, byte g, byte b) p) => p.r >= 225 && p.g is >= 130 and <= 185 && p.b <= 95;
    public static bool TrayBlue((byte r, byte g, byte b) p) => p.b >= 140 && p.b - p.r >= 50 && p.b - p.g >= 25;
    public static bool PauseBlue((byte r, byte g, byte b) p) => p.b >= 215 && p.r <= 150 && p.b - p.r >= 80;
    public static bool SkyBlue((byte r, byte g, byte b) p) => p.b >= 225 && p.g >= 215 && p.r is >= 180 and <= 235 && p.b - p.r >= 12;
    public static bool Floor((byte r, byte g, byte b) p) => p.r is >= 170 and <= 230 && p.g is >= 115 and <= 175 && p.b is >= 60 and <= 130 && p.r - p.g >= 30 && p.g - p.b >= 25;
    /// <summary>The grey of whatever lies under a popup's dimming cover.</summary>
    public static bool Dimmed((byte r, byte g, byte b) p) => Math.Max(p.r, Math.Max(p.g, p.b)) is >= 60 and <= 140 && Math.Max(p.r, Math.Max(p.g, p.b)) - Math.Min(p.r, Math.Min(p.g, p.b)) <= 40;
}
