using System.Globalization;

namespace LevelTools.Generate;

/// <summary>
/// One level recipe: a shape and "key=value" settings, e.g. "pyramid w=5 h=5 layers=pyr*3 kinds=6 seed=2".
/// Every key must be read by the builder, so a misspelt key is reported instead of ignored.
/// </summary>
public sealed class LevelRecipe
{
    private readonly Dictionary<string, string> values = new();
    private readonly HashSet<string> read = new();

    public string Shape { get; }
    public string Source { get; }

    public LevelRecipe(string text)
    {
        Source = text.Trim();
        var words = Source.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) throw new ToolException("empty recipe");
        Shape = words[0];
        foreach (string word in words.Skip(1))
        {
            int eq = word.IndexOf('=');
            if (eq <= 0) throw new ToolException($"\"{word}\" in \"{Source}\" is not key=value");
            values[word[..eq]] = word[(eq + 1)..];
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string Text(string key, string fallback = null)
    {
        read.Add(key);
        return values.TryGetValue(key, out string v) ? v : fallback;
    }

    public int Int(string key, int fallback)
    {
        string v = Text(key);
        if (v is null) return fallback;
        return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n
            : throw new ToolException($"{key}={v} in \"{Source}\" is not a whole number");
    }

    public static int ParseInt(string text, string context)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n
            : throw new ToolException($"\"{text}\" in {context} is not a whole number");

    /// <summary>Fails when a key was given that nothing read.</summary>
    public void EnsureAllRead()
    {
        var unread = values.Keys.Where(k => !read.Contains(k)).ToList();
        if (unread.Count > 0) throw new ToolException($"unknown setting(s) {string.Join(", ", unread)} in \"{Source}\"");
    }
}
