using System.Globalization;
using Engine;

/// <summary>
/// Deployment settings of the outside services (keys, ad units, endpoints, modes). A setting is read from the
/// settings-store key when it is set, else from the environment variable, else its built-in default. Values are
/// never written to the log: some are secrets.
/// </summary>
public readonly record struct ServiceSetting(string StoreKey, string EnvironmentVariable, string DefaultValue)
{
    /// <summary>The setting's text as configured, or its default.</summary>
    public string Read()
    {
        string stored = ReadStore();
        if (!string.IsNullOrWhiteSpace(stored)) return stored.Trim();
        string env = EnvironmentVariable is null ? null : Environment.GetEnvironmentVariable(EnvironmentVariable);
        return string.IsNullOrWhiteSpace(env) ? DefaultValue : env.Trim();
    }

    /// <summary>The setting as a boolean ("true"/"false", "1"/"0", "yes"/"no", "on"/"off"); the default when unreadable.</summary>
    public bool ReadBool() => TryParseBool(Read(), out bool value) ? value : TryParseBool(DefaultValue, out bool d) && d;

    /// <summary>The setting as a number; the default when unreadable.</summary>
    public double ReadNumber() =>
        double.TryParse(Read(), NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)
            ? value
            : double.Parse(DefaultValue, CultureInfo.InvariantCulture);

    /// <summary>The setting as a value of <typeparamref name="T"/>, matched by name without regard to case; the default when unknown.</summary>
    public T ReadEnum<T>() where T : struct, Enum =>
        Enum.TryParse(Read(), ignoreCase: true, out T value) && Enum.IsDefined(value) ? value : Enum.Parse<T>(DefaultValue, ignoreCase: true);

    public static bool TryParseBool(string text, out bool value)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "true" or "1" or "yes" or "on": value = true; return true;
            case "false" or "0" or "no" or "off": value = false; return true;
            default: value = false; return false;
        }
    }

    // A key set by hand in the settings file may hold a number rather than a text.
    private string ReadStore()
    {
        if (StoreKey is null || World.TryCurrent is null || !Prefs.HasKey(StoreKey)) return null;
        string text = Prefs.GetString(StoreKey, null);
        if (text is not null) return text;
        if (Prefs.GetInt(StoreKey, int.MinValue) is int i && i != int.MinValue) return i.ToString(CultureInfo.InvariantCulture);
        float f = Prefs.GetFloat(StoreKey, float.NaN);
        return float.IsNaN(f) ? null : f.ToString(CultureInfo.InvariantCulture);
    }
}
