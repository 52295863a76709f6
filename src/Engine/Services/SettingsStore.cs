namespace Engine;

/// <summary>
/// A key-value store of strings, ints and floats kept in one JSON file. A key holds one value of one kind;
/// setting it with another kind replaces it, and reading it as another kind answers the default.
/// <para>Changes live in memory until <see cref="Save"/>, which writes the whole store atomically
/// (see <see cref="AtomicFile"/>); nothing is written on its own. A file that cannot be read as a store is moved
/// aside to "<c>&lt;file&gt;.corrupt-&lt;time&gt;</c>", an error naming both files is logged, and the store starts empty.</para>
/// <para>Main thread only. The world's store is <see cref="Current"/>; <see cref="Prefs"/> is its static face.</para>
/// </summary>
public sealed class SettingsStore
{
    /// <summary>The name of the world's store file in <see cref="Application.persistentDataPath"/>.</summary>
    public const string FileName = "settings.json";

    private static readonly WorldLocal<SettingsStore> current =
        new(() => new SettingsStore(Path.Combine(Application.persistentDataPath, FileName)));

    private readonly Dictionary<string, object> values;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, reading it if it exists.</summary>
    public SettingsStore(string filePath)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        FilePath = Path.GetFullPath(filePath);
        values = Load(FilePath);
    }

    /// <summary>The store of the current world, in <see cref="Application.persistentDataPath"/>, opened on first use.</summary>
    public static SettingsStore Current => current.Value;

    /// <summary>The file the store is read from and saved to.</summary>
    public string FilePath { get; }

    /// <summary>How many keys the store holds.</summary>
    public int Count => values.Count;

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out object v) && v is string s ? s : defaultValue;
    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out object v) && v is int i ? i : defaultValue;
    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out object v) && v is float f ? f : defaultValue;

    /// <summary>Stores a string under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetString(string key, string value) { ArgumentNullException.ThrowIfNull(value); Set(key, value); }
    /// <summary>Stores an int under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetInt(string key, int value) => Set(key, value);
    /// <summary>Stores a float under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }

    /// <summary>True when <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key) => key is not null && values.ContainsKey(key);
    /// <summary>Removes <paramref name="key"/> and its value.</summary>
    public void DeleteKey(string key) { if (key is not null) values.Remove(key); }
    /// <summary>Removes every key.</summary>
    public void DeleteAll() => values.Clear();

    /// <summary>Writes the store to <see cref="FilePath"/>; answers false (and logs the error) when the file cannot be written,
    /// in which case the file on disk keeps its previous content.</summary>
    public bool Save()
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, SettingsFileFormat.Write(values));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Settings could not be saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    private static Dictionary<string, object> Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return new(StringComparer.Ordinal);
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Settings file {path} could not be read: {e.Message}. The settings start empty.");
            return new(StringComparer.Ordinal);
        }
        try { return SettingsFileFormat.Read(text); }
        catch (InvalidDataException e)
        {
            string aside = MoveAside(path);
            Debug.LogError(aside is null
                ? $"Settings file {path} is damaged ({e.Message}) and could not be moved aside. The settings start empty."
                : $"Settings file {path} is damaged ({e.Message}); it was moved to {aside}. The settings start empty.");
            return new(StringComparer.Ordinal);
        }
    }

    private static string MoveAside(string path)
    {
        string stem = $"{path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
        string aside = stem;
        for (int n = 1; File.Exists(aside); n++) aside = $"{stem}-{n}";
        try { File.Move(path, aside); return aside; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
