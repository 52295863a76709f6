using Engine;

/// <summary>
/// The interface pictures of assets/art, with the nine-slice borders the art manifest gives them. A picture the
/// packaged art lacks comes back as none, so an image draws its plain colour instead.
/// </summary>
public static class ThemeArt
{
    public const string ManifestPath = "art/manifest.tsv";

    public const string Panel = "art/ui/shapes/panel.png";
    public const string Button = "art/ui/shapes/button.png";
    public const string Pill = "art/ui/shapes/pill.png";
    public const string Circle = "art/ui/shapes/circle.png";
    public const string Ribbon = "art/ui/shapes/ribbon.png";
    public const string Glow = "art/ui/shapes/glow.png";
    /// <summary>A rounded ring (9-slice): the keyboard focus and the mouse hover marks.</summary>
    public const string Ring = "art/ui/shapes/ring.png";
    public const string Shadow = "art/ui/shapes/shadow_round.png";
    public const string Close = "art/ui/close.png";
    public const string Coin = "art/ui/coin.png";
    public const string Diamond = "art/ui/diamond.png";
    public const string Heart = "art/ui/heart.png";
    public const string HeartInfinite = "art/ui/heart_infinite.png";
    public const string Plus = "art/ui/plus.png";
    public const string AdVideo = "art/ui/ad_video.png";
    public const string Timer = "art/ui/timer.png";
    public const string Lock = "art/ui/lock.png";
    public const string Music = "art/ui/music.png";
    public const string SoundOn = "art/ui/sound_on.png";
    public const string SoundOff = "art/ui/sound_off.png";
    public const string Play = "art/ui/play.png";
    public const string CatCrying = "art/cat/icons/cat_crying.png";

    /// <summary>The whole picture of cat <paramref name="catIndex"/>, as the cat choice shows it.</summary>
    public static string CatPicture(int catIndex) => $"art/cat/preview/cat_{catIndex}.png";

    private sealed class Borders { public Dictionary<string, Vector4> byPath; }
    private static readonly WorldLocal<Borders> borders = new(() => new Borders());

    /// <summary>The picture at <paramref name="path"/> (under assets), sliced as the manifest says; none when missing.</summary>
    public static Sprite Sprite(string path)
    {
        if (!Assets.Exists(path)) return null;
        return Assets.LoadSprite(path, 100f, BorderOf(path));
    }

    /// <summary>The nine-slice border of a picture (left, bottom, right, top in pixels), zero when it has none.</summary>
    public static Vector4 BorderOf(string path)
    {
        Dictionary<string, Vector4> map = borders.Value.byPath ??= ReadManifest();
        return map.TryGetValue(path, out Vector4 b) ? b : Vector4.zero;
    }

    /// <summary>Rows of "file, width, height, slice, ..." where slice reads "left top right bottom".</summary>
    private static Dictionary<string, Vector4> ReadManifest()
    {
        var map = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        foreach (string[] cells in TabTable.Rows(ManifestPath))
        {
            if (cells.Length < 4 || string.IsNullOrWhiteSpace(cells[3])) continue;
            string[] px = cells[3].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (px.Length != 4 || !TryFloats(px, out float[] v)) continue;
            map["art/" + cells[0]] = new Vector4(v[0], v[3], v[2], v[1]);
        }
        return map;
    }

    private static bool TryFloats(string[] texts, out float[] values)
    {
        values = new float[texts.Length];
        for (int i = 0; i < texts.Length; i++)
            if (!TabTable.TryNumber(texts[i], out values[i])) return false;
        return true;
    }
}
