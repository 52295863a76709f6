/// <summary>Faces and sizes of the screens' text, in canvas units of the 1080 x 1920 reference (half that in pixels
/// on a 540 x 960 window, still readable).</summary>
public static class ThemeFonts
{
    public const string Face = "Quicksand-Bold";

    public const float Title = 76f;
    public const float Heading = 64f;
    public const float Button = 58f;
    public const float Body = 50f;
    public const float Caption = 42f;
    public const float Badge = 36f;

    /// <summary>Outline width of white text on coloured shapes.</summary>
    public const float Outline = 5f;
}
