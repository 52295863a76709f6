using Engine;

namespace Tamber.Utilities;

/// <summary>Objects kept as JSON files of their public fields.</summary>
public static class FileUtils
{
    /// <summary>The object read from the JSON file at <paramref name="filePath"/>; none (with an error logged) when the
    /// file does not exist or cannot be read.</summary>
    public static T ReadJsonDataFromFile<T>(string filePath)
    {
        if (!File.Exists(filePath))
        {
            Debug.LogError("Error: File doesn't exist !!!");
            return default;
        }
        try { return JsonUtility.FromJson<T>(File.ReadAllText(filePath)); }
        catch (Exception e) when (e is JsonParseException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Error: cannot read {filePath}: {e.Message}");
            return default;
        }
    }

    /// <summary>Writes <paramref name="data"/> as JSON to <paramref name="filePath"/>, replacing the file atomically;
    /// logs an error when there is no data or the file cannot be written.</summary>
    public static void SaveJsonDataToFile<T>(T data, string filePath)
    {
        if (data is null)
        {
            Debug.LogError("Error: Data is null !!!");
            return;
        }
        try { AtomicFile.WriteAllText(filePath, JsonUtility.ToJson(data)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Error: cannot write {filePath}: {e.Message}");
        }
    }
}
