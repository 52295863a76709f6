using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Engine;
using Levels;
using Levels.Dealing;

/// <summary>
/// A level list file read once per process (again when the file changes): how many levels it holds and each
/// level's own text. A level is read from its text each time it is asked for, so the one a game prepares (which
/// changes it in place) is its own copy; entering a level reads one level, not the whole list.
/// </summary>
public sealed class LevelListFile
{
    private readonly record struct Key(string path, DateTime written, long length);

    private static readonly Dictionary<Key, LevelListFile> read = new();
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Each level's JSON text; null for a level written as null.</summary>
    private readonly string[] levels;

    private LevelListFile(string[] levels, string error)
    {
        this.levels = levels;
        Error = error;
    }

    /// <summary>Why the list cannot be used (as <see cref="LevelListParser"/> words it), or null.</summary>
    public string Error { get; }

    public bool Success => Error is null;

    /// <summary>The levels in the list (0 when it cannot be used).</summary>
    public int Count => levels.Length;

    /// <summary>The list at <paramref name="path"/> (under the assets folder, or a full path); a missing file is
    /// logged as the assets log it and answers a list with its error.</summary>
    public static LevelListFile Load(string path)
    {
        string full = AssetStore.Current.Resolve(path, [".json"]);
        if (full is null) return Parse(Assets.LoadText(path));
        var info = new FileInfo(full);
        var key = new Key(info.FullName, info.LastWriteTimeUtc, info.Length);
        lock (read)
            if (read.TryGetValue(key, out LevelListFile known)) return known;
        LevelListFile made = Parse(Assets.LoadText(full));
        lock (read) read[key] = made;
        return made;
    }

    /// <summary>The list in <paramref name="text"/>.</summary>
    public static LevelListFile Parse(string text)
    {
        if (Split(text) is string[] levels) return new LevelListFile(levels, null);
        // Not a plain list of levels: the whole parse says what is wrong, or reads an unusual but valid text.
        LevelListParseResult parsed = LevelListParser.Parse(text);
        if (!parsed.Success) return new LevelListFile([], parsed.Error);
        return new LevelListFile(parsed.Wrapper.levels.ConvertAll(l => l is null ? null : JsonUtility.ToJson(l)).ToArray(), null);
    }

    /// <summary>The levels' texts of an object whose "levels" is an array (or missing, or null); null otherwise.</summary>
    private static string[] Split(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text, Options);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!root.TryGetProperty("levels", out JsonElement list) || list.ValueKind == JsonValueKind.Null) return [];
            if (list.ValueKind != JsonValueKind.Array) return null;
            var texts = new List<string>(list.GetArrayLength());
            foreach (JsonElement level in list.EnumerateArray()) texts.Add(level.ValueKind == JsonValueKind.Null ? null : level.GetRawText());
            return texts.ToArray();
        }
        catch (JsonException) { return null; }
    }

    /// <summary>A fresh copy of level <paramref name="index"/>: null (without an error) when past the end or written
    /// as null; false with the reason when its text does not read as a level.</summary>
    public bool TryLevel(int index, out LevelData level, out string error)
    {
        level = null;
        error = null;
        if (index < 0 || index >= levels.Length || levels[index] is null) return true;
        if (JsonUtility.TryFromJson(levels[index], out level, out string why)) return true;
        error = $"Level list error: level {index + 1}: {why}";
        return false;
    }

    /// <summary>True when the list holds a present, non-empty level at <paramref name="index"/>.</summary>
    public bool HasStage(int index) => TryLevel(index, out LevelData level, out _) && level is not null && !level.IsEmpty();
}
