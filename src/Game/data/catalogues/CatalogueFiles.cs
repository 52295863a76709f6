using Engine;

/// <summary>Reads the packaged catalogue files and the pictures they name.</summary>
public static class CatalogueFiles
{
    /// <summary>
    /// The record in the JSON file at <paramref name="path"/> (relative to the assets folder); null, with the
    /// reason logged, when the file is missing or cannot be read.
    /// </summary>
    public static T Read<T>(string path) where T : class
    {
        if (TryRead(path, out T value, out string reason)) return value;
        if (reason == NotFound) Debug.LogError($"Catalogue file not found: '{path}'");
        else if (reason is not null) Debug.LogError($"Catalogue file '{path}' could not be read: {reason}");
        return null;
    }

    /// <summary>The reason <see cref="TryRead{T}"/> gives for a file that is not there.</summary>
    public const string NotFound = "the file is missing";

    /// <summary>Reads the record at <paramref name="path"/>; false with the reason when it is missing or cannot be read
    /// (no reason for an empty path).</summary>
    public static bool TryRead<T>(string path, out T value, out string reason) where T : class
    {
        value = null;
        reason = null;
        if (string.IsNullOrEmpty(path)) return false;
        if (!Assets.Exists(path))
        {
            reason = NotFound;
            return false;
        }
        string text = Assets.LoadText(path);
        if (text is null)
        {
            reason = "the file cannot be read";
            return false;
        }
        if (JsonUtility.TryFromJson(text, out value, out string why) && value is not null) return true;
        value = null;
        reason = why ?? "it holds no record";
        return false;
    }

    /// <summary>Like <see cref="Read{T}"/>, but a missing file answers null without an error.</summary>
    public static T ReadIfPresent<T>(string path) where T : class =>
        !string.IsNullOrEmpty(path) && Assets.Exists(path) ? Read<T>(path) : null;

    /// <summary>The picture at <paramref name="path"/>, or null when no path is given.</summary>
    public static Sprite LoadSprite(string path) => string.IsNullOrEmpty(path) ? null : Assets.LoadSprite(path);
}
