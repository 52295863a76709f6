/*
 * Splits the arguments once, in the constructor, into options, flags and plain words, which
 * commands then look up by name.
 */
using System.Globalization;

namespace LevelTools;

/// <summary>Options ("--name value" or a bare "--flag") and positional words of one command.</summary>
public sealed class CommandLine
{
    private readonly Dictionary<string, string> options = new();
    private readonly HashSet<string> flags = new();

    public List<string> Words { get; } = new();

    public CommandLine(string[] args)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--")) { Words.Add(args[i]); continue; }
            string name = args[i][2..];
            // The next argument becomes the value unless it starts with "--", so a flag goes last
            // or before another option. "-5" is taken as a value, and a repeated option keeps its
            // last one.
            if (i + 1 < args.Length && !args[i + 1].StartsWith("--")) options[name] = args[++i];
            else flags.Add(name);
        }
    }

    public bool Flag(string name) => flags.Contains(name);

    public string Text(string name, string fallback = null) => options.TryGetValue(name, out string v) ? v : fallback;

    /// <summary>
    /// Only a missing option gives the fallback; unreadable text throws.
    /// </summary>
    public int Int(string name, int fallback)
    {
        if (!options.TryGetValue(name, out string v)) return fallback;
        return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n
            : throw new ToolException($"--{name} needs a whole number, got \"{v}\"");
    }
}
