/*
 * Loads level lists through LevelListParser, turning its errors into ToolExceptions that name the
 * path, and saves them with a JSON writer of its own. WriteValue walks down the object tree and
 * hands the small values to JsonUtility, which decides where the line breaks fall.
 */
using System.Collections;
using System.Text;
using Engine;
using Levels;
using Levels.Dealing;

namespace LevelTools;

/// <summary>Reading and writing level list files. Written lists keep one tile place per line so diffs stay readable.</summary>
public static class LevelFiles
{
    public static LevelDataWrapper Read(string path)
    {
        if (!File.Exists(path)) throw new ToolException($"{path} does not exist");
        var parsed = LevelListParser.Parse(File.ReadAllText(path));
        return parsed.Success ? parsed.Wrapper : throw new ToolException($"{path}: {parsed.Error}");
    }

    /// <summary>Reads the file when it exists; a missing optional file is an empty list.</summary>
    public static LevelDataWrapper ReadOptional(string path) => File.Exists(path) ? Read(path) : new LevelDataWrapper();

    public static void Write(string path, LevelDataWrapper list)
    {
        // The full path gives a bare file name a parent folder, the current directory, to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var sb = new StringBuilder();
        WriteValue(sb, list);
        File.WriteAllText(path, sb.Append('\n').ToString());
    }

    /// <summary>
    /// Calls itself for list items and for the fields of objects that hold lists; the line breaks
    /// come only from lists.
    /// </summary>
    private static void WriteValue(StringBuilder sb, object value)
    {
        if (value is IList list)
        {
            if (list.Count == 0) { sb.Append("[]"); return; }
            sb.Append("[\n");
            for (int i = 0; i < list.Count; i++)
            {
                if (i > 0) sb.Append(",\n");
                WriteValue(sb, list[i]);
            }
            sb.Append("\n]");
            return;
        }
        // These values end the descent and take one line. CardInfo is named so that it stays whole
        // whatever fields it has.
        if (value is null || value is CardInfo || !HasListField(value.GetType()))
        {
            sb.Append(JsonUtility.ToJson(value));
            return;
        }
        sb.Append('{');
        bool first = true;
        foreach (var field in JsonUtility.SerializedFields(value.GetType()))
        {
            if (!first) sb.Append(',');
            first = false;
            sb.Append('"').Append(field.Name).Append("\":");
            WriteValue(sb, field.GetValue(value));
        }
        sb.Append('}');
    }

    /// <summary>
    /// Looks at the type's own serialized fields, not at those of nested objects.
    /// </summary>
    private static bool HasListField(Type type) => JsonUtility.SerializedFields(type).Any(f => typeof(IList).IsAssignableFrom(f.FieldType));
}
