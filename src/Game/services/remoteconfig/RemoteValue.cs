using System.Globalization;

/// <summary>One remote-configuration value as the service holds it: a number, a boolean or a text.</summary>
public readonly record struct RemoteValue(RemoteValue.Kind ValueKind, string Text)
{
    public enum Kind { None = 0, Number = 1, Boolean = 2, Text = 3 }

    public static readonly RemoteValue None = new(Kind.None, "");

    public static RemoteValue Of(object value) => value switch
    {
        null => None,
        bool b => new RemoteValue(Kind.Boolean, b ? "true" : "false"),
        string s => new RemoteValue(Kind.Text, s),
        IConvertible c => new RemoteValue(Kind.Number, c.ToString(CultureInfo.InvariantCulture)),
        _ => new RemoteValue(Kind.Text, value.ToString()),
    };

    /// <summary>The value as a whole number: a whole-valued number, or a text holding one.</summary>
    public bool TryGetLong(out long value)
    {
        value = 0;
        if (ValueKind is not (Kind.Number or Kind.Text)) return false;
        if (long.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        if (!double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || d != Math.Floor(d)
            || d < long.MinValue || d > long.MaxValue) return false;
        value = (long)d;
        return true;
    }

    /// <summary>The value as a boolean: true or false, or a text "true", "false", "1" or "0".</summary>
    public bool TryGetBool(out bool value)
    {
        value = false;
        if (ValueKind == Kind.None) return false;
        switch (Text.Trim().ToLowerInvariant())
        {
            case "true" or "1": value = true; return true;
            case "false" or "0": return true;
            default: return false;
        }
    }
}
