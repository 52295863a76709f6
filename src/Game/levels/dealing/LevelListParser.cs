using Engine;

namespace Levels.Dealing;

/// <summary>Reads level list texts; a broken text gives an error instead of an exception.</summary>
public static class LevelListParser
{
    /// <summary>Parses one level list. On failure the wrapper is null and the error says why.</summary>
    public static LevelListParseResult Parse(string json)
    {
        if (!JsonUtility.TryFromJson<LevelDataWrapper>(json, out var wrapper, out string error))
            return new LevelListParseResult(null, $"Level list error: {error}");
        wrapper.levels ??= new List<LevelData>();
        return new LevelListParseResult(wrapper, null);
    }
}

public sealed record LevelListParseResult(LevelDataWrapper Wrapper, string Error)
{
    public bool Success => Error is null;
}
