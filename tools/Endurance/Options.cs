/*
 * Parse turns the arguments into a name-to-text map, which Int, Text and Flag then read. Names are
 * case-sensitive, unknown ones are kept silently, and a repeated name keeps its last value. Bad
 * input raises ArgumentException.
 */
using System.Globalization;

namespace Endurance;

/// <summary>The command line of a run: "--name value" pairs and "--flag"s.</summary>
internal sealed class Options
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public static Options Parse(string[] args)
    {
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"unexpected argument {args[i]}");
            string name = args[i][2..];
            // Only a leading "--" marks a name, so in "--seed -5" the -5 is taken as the value,
            // and Int then rejects it.
            bool hasValue = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            o.values[name] = hasValue ? args[++i] : "";
        }
        return o;
    }

    public int Int(string name, int fallback)
    {
        if (!values.TryGetValue(name, out string text)) return fallback;
        // A name given without a value holds "", which fails here instead of using the fallback.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) || value < 0)
            throw new ArgumentException($"--{name} needs a whole number, not '{text}'");
        return value;
    }

    public string Text(string name, string fallback = null) => values.TryGetValue(name, out string text) ? text : fallback;

    public bool Flag(string name) => values.ContainsKey(name);
}
