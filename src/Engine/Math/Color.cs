namespace Engine;

/// <summary>A colour with float channels in 0..1 (not premultiplied).</summary>
public struct Color : IEquatable<Color>
{
    /// <summary>Red, 0..1.</summary>
    public float r;
    /// <summary>Green, 0..1.</summary>
    public float g;
    /// <summary>Blue, 0..1.</summary>
    public float b;
    /// <summary>Alpha (straight, not premultiplied), 0..1.</summary>
    public float a;

    /// <summary>A colour from components in 0..1; opaque unless <paramref name="a"/> is given.</summary>
    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    /// <summary>Opaque white.</summary>
    public static Color white => new(1, 1, 1, 1);
    /// <summary>Opaque black.</summary>
    public static Color black => new(0, 0, 0, 1);
    /// <summary>Fully transparent black.</summary>
    public static Color clear => new(0, 0, 0, 0);
    /// <summary>Mid grey.</summary>
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);
    /// <summary>Pure red.</summary>
    public static Color red => new(1, 0, 0, 1);
    /// <summary>Pure green.</summary>
    public static Color green => new(0, 1, 0, 1);
    /// <summary>Pure blue.</summary>
    public static Color blue => new(0, 0, 1, 1);
    /// <summary>A warm yellow (1, 0.92, 0.016).</summary>
    public static Color yellow => new(1, 0.92f, 0.016f, 1);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; answers white for anything else.</summary>
    public static Color Hex(string hex)
    {
        if (TryParseHex(hex, out Color c)) return c;
        return white;
    }

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without "#"; on failure answers false and white.</summary>
    public static bool TryParseHex(string hex, out Color color)
    {
        color = white;
        if (string.IsNullOrEmpty(hex)) return false;
        string h = hex[0] == '#' ? hex[1..] : hex;
        if ((h.Length != 6 && h.Length != 8) || !uint.TryParse(h, System.Globalization.NumberStyles.HexNumber, null, out uint v)) return false;
        if (h.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>This colour with another alpha.</summary>
    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Blends from <paramref name="a"/> to <paramref name="b"/>; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    /// <summary>Multiplies component by component (tinting).</summary>
    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    /// <summary>Multiplies every component, alpha included.</summary>
    public static Color operator *(Color a, float s) => new(a.r * s, a.g * s, a.b * s, a.a * s);
    /// <summary>Equal within 1e-4 per component.</summary>
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    /// <summary>Not equal within 1e-4 per component.</summary>
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    /// <summary>Equal within 1e-4 per component.</summary>
    public readonly bool Equals(Color o) => MathF.Abs(r - o.r) < 1e-4f && MathF.Abs(g - o.g) < 1e-4f && MathF.Abs(b - o.b) < 1e-4f && MathF.Abs(a - o.a) < 1e-4f;
    /// <summary>Equal within 1e-4 per component.</summary>
    public override readonly bool Equals(object obj) => obj is Color c && Equals(c);
    /// <summary>Hash of the exact components.</summary>
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    /// <summary>The components to three decimals, for logs.</summary>
    public override readonly string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}
