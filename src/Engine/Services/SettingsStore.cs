namespace Engine;

/// <summary>
/// A key-value store of strings, ints and floats kept in one JSON file. A key holds one value of one kind;
/// setting it with another kind replaces it, and reading it as another kind answers the default.
/// <para>Changes live in memory until <see cref="Save"/>, which writes the whole store atomically
/// (see <see cref="AtomicFile"/>), sealed with a checksum (<see cref="ChecksummedText"/>), and keeps the store it
/// replaces as "<c>&lt;file&gt;.bak</c>"; nothing is written on its own. A file that cannot be read as a store, or
/// whose checksum does not match, is moved aside to "<c>&lt;file&gt;.corrupt-&lt;time&gt;</c>" with an error naming
/// both files, and the backup is read instead (with a warning); with no good backup the store starts empty. Files
/// written without a checksum are read as they are.</para>
/// <para>Main thread only. The world's store is <see cref="Current"/>; <see cref="Prefs"/> is its static face.</para>
/// </summary>
public sealed class SettingsStore
{
    /// <summary>The name of the world's store file in <see cref="Application.persistentDataPath"/>.</summary>
    public const string FileName = "settings.json";

    private static readonly WorldLocal<SettingsStore> current =
        new(() => new SettingsStore(Path.Combine(Application.persistentDataPath, FileName)));

    /// <summary>The suffix of the previous good store kept beside the file.</summary>
    public const string BackupSuffix = ".bak";

    private readonly Dictionary<string, object> values;
    // The file on disk is a store this object read or wrote, so a save may keep it as the backup.
    private bool fileIsGood;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, reading it if it exists.</summary>
    public SettingsStore(string filePath)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        FilePath = Path.GetFullPath(filePath);
        values = Load();
    }

    /// <summary>The store of the current world, in <see cref="Application.persistentDataPath"/>, opened on first use.</summary>
    public static SettingsStore Current => current.Value;

    /// <summary>The file the store is read from and saved to.</summary>
    public string FilePath { get; }

    /// <summary>The previous good store, kept by each save and read when the file is damaged or missing.</summary>
    public string BackupPath => FilePath + BackupSuffix;

    private string TempPath => FilePath + AtomicFile.TempSuffix;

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

    /// <summary>Writes the store to <see cref="FilePath"/>, keeping the file it replaces as <see cref="BackupPath"/>
    /// when that file was a good store; answers false (and logs the error) when the file cannot be written, in which
    /// case the file on disk keeps its previous content.</summary>
    public bool Save()
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, ChecksummedText.Seal(SettingsFileFormat.Write(values)), keepPreviousAs: fileIsGood ? BackupPath : null);
            fileIsGood = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Settings could not be saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Reads the store: the file; else (missing or damaged) a whole temporary file that a save left before its rename;
    /// else the backup. A damaged file is moved aside with an error; using the temporary file or the backup is logged
    /// as a warning; with none of them readable the store starts empty.
    /// </summary>
    private Dictionary<string, object> Load()
    {
        bool exists = File.Exists(FilePath);
        if (!exists && !File.Exists(TempPath) && !File.Exists(BackupPath)) return new(StringComparer.Ordinal);

        Dictionary<string, object> main = null;
        string problem = exists ? TryRead(FilePath, out main) : "missing";
        if (problem is null)
        {
            fileIsGood = true;
            return main;
        }
        if (exists) ReportDamaged(problem);

        foreach (string fallback in new[] { TempPath, BackupPath })
        {
            if (!File.Exists(fallback) || TryRead(fallback, out Dictionary<string, object> kept) is not null) continue;
            Debug.LogWarning($"Settings were read from {fallback} because {FilePath} is {(exists ? "damaged" : "missing")}.");
            return kept;
        }
        Debug.LogError($"No readable settings were found beside {FilePath}. The settings start empty.");
        return new(StringComparer.Ordinal);
    }

    private void ReportDamaged(string problem)
    {
        if (problem.StartsWith(UnreadablePrefix, StringComparison.Ordinal))
        {
            Debug.LogError($"Settings file {FilePath} could not be read: {problem[UnreadablePrefix.Length..]}.");
            return;
        }
        string aside = MoveAside(FilePath);
        Debug.LogError(aside is null
            ? $"Settings file {FilePath} is damaged ({problem}) and could not be moved aside."
            : $"Settings file {FilePath} is damaged ({problem}); it was moved to {aside}.");
    }

    private const string UnreadablePrefix = "unreadable: ";

    /// <summary>Reads one store file; answers null, or what is wrong with it.</summary>
    private static string TryRead(string path, out Dictionary<string, object> values)
    {
        values = null;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return UnreadablePrefix + e.Message; }
        if (!ChecksummedText.TryOpen(text, out string json, out _)) return "its checksum does not match its content";
        try { values = SettingsFileFormat.Read(json); }
        catch (InvalidDataException e) { return e.Message; }
        return null;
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
