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
        if (string.IsNullOrEmpty(path)) return null;
        if (!Assets.Exists(path))
        {
            Debug.LogError($"Catalogue file not found: '{path}'");
            return null;
        }
        string text = Assets.LoadText(path);
        if (text is null) return null;
        if (JsonUtility.TryFromJson(text, out T value, out string error)) return value;
        Debug.LogError($"Catalogue file '{path}' could not be read: {error}");
        return null;
    }

    /// <summary>Like <see cref="Read{T}"/>, but a missing file answers null without an error.</summary>
    public static T ReadIfPresent<T>(string path) where T : class =>
        !string.IsNullOrEmpty(path) && Assets.Exists(path) ? Read<T>(path) : null;

    /// <summary>The picture at <paramref name="path"/>, or null when no path is given.</summary>
    public static Sprite LoadSprite(string path) => string.IsNullOrEmpty(path) ? null : Assets.LoadSprite(path);
}
