/*
 * Turns a flat dictionary of boxed strings, ints and floats into indented JSON text and back.
 * Writing goes over the dictionary once per section and picks values by runtime type; reading
 * fills one dictionary from the sections in turn. The section is what preserves a number's type,
 * since 1 could be an int or a float.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The JSON form of a settings file: one object with the sections "strings", "ints" and "floats", each mapping
/// keys to values. Floats that are not finite are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class SettingsFileFormat
{
    private const string Strings = "strings", Ints = "ints", Floats = "floats";

    public static string Write(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, because disposing flushes its
        // pending output.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteSection<string>(w, values, Strings, (w, v) => w.WriteStringValue(v));
            WriteSection<int>(w, values, Ints, (w, v) => w.WriteNumberValue(v));
            WriteSection<float>(w, values, Floats, WriteFloat);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteSection<T>(Utf8JsonWriter w, IReadOnlyDictionary<string, object> values, string name, Action<Utf8JsonWriter, T> write)
    {
        w.WriteStartObject(name);
        // Ordinal order makes equal contents give the same text, whatever order the keys were set
        // in.
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (value is not T typed) continue;
            w.WritePropertyName(key);
            write(w, typed);
        }
        w.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter w, float v)
    {
        // JSON has no number form for NaN or the infinities, and WriteNumberValue throws on them.
        if (float.IsFinite(v)) w.WriteNumberValue(v);
        else w.WriteStringValue(v.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Reads a settings file; throws <see cref="InvalidDataException"/> when the text is not one.</summary>
    public static Dictionary<string, object> Read(string json)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        JsonDocument doc;
        // Callers need to catch only InvalidDataException for malformed text, as
        // SettingsStore.TryRead does.
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new InvalidDataException($"not valid JSON ({e.Message})", e); }
        using (doc)
        {
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"the root is {root.ValueKind}, not an object");
            ReadSection(root, Strings, values, e => e.ValueKind == JsonValueKind.String ? e.GetString() : null);
            // A number such as 1.5 or 3000000000 does not fit an int, so it gives null and the
            // read fails.
            ReadSection(root, Ints, values, e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) ? i : null);
            ReadSection(root, Floats, values, ReadFloat);
        }
        return values;
    }

    /// <summary>
    /// A missing section adds nothing, but one null from the reader rejects the whole text. A key
    /// found in several sections keeps the value read last, so a float replaces an int.
    /// </summary>
    private static void ReadSection(JsonElement root, string name, Dictionary<string, object> values, Func<JsonElement, object> read)
    {
        if (!root.TryGetProperty(name, out JsonElement section)) return;
        if (section.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"\"{name}\" is {section.ValueKind}, not an object");
        foreach (JsonProperty p in section.EnumerateObject())
            values[p.Name] = read(p.Value) ?? throw new InvalidDataException($"\"{name}\".\"{p.Name}\" holds {p.Value.ValueKind} {p.Value.GetRawText()}");
    }

    /// <summary>
    /// A string counts only when it parses to a non-finite value: "NaN" is accepted, "1.5" gives
    /// null.
    /// </summary>
    private static object ReadFloat(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number when e.TryGetSingle(out float f) => f,
        JsonValueKind.String when float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && !float.IsFinite(f) => f,
        _ => null,
    };
}
