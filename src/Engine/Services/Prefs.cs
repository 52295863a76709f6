namespace Engine;

/// <summary>
/// Static face of the current world's settings store (<see cref="SettingsStore.Current"/>): strings, ints and floats
/// by key, kept in "settings.json" in <see cref="Application.persistentDataPath"/>. Changes reach the disk only on
/// <see cref="Save"/>.
/// </summary>
public static class Prefs
{
    private static SettingsStore S => SettingsStore.Current;

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    /// <summary>Stores a string under <paramref name="key"/>, replacing whatever it held.</summary>
    public static void SetString(string key, string value) => S.SetString(key, value);
    /// <summary>Stores an int under <paramref name="key"/>, replacing whatever it held.</summary>
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    /// <summary>Stores a float under <paramref name="key"/>, replacing whatever it held.</summary>
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    /// <summary>True when <paramref name="key"/> holds a value of any kind.</summary>
    public static bool HasKey(string key) => S.HasKey(key);
    /// <summary>Removes <paramref name="key"/> and its value.</summary>
    public static void DeleteKey(string key) => S.DeleteKey(key);
    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => S.DeleteAll();
    /// <summary>Writes the store to disk atomically; false (with an error logged) when it could not.</summary>
    public static bool Save() => S.Save();
}
