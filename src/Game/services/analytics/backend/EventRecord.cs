using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>
/// One line of an event log: <c>{"time":…,"kind":…,"name":…,"params":[{"name":…,"type":…,"value":…},…]}</c>, the
/// parameters in the order they were given. Kinds: "event", "user_property" (one text parameter "value"),
/// "ad_revenue" and "crash".
/// </summary>
public static class EventRecord
{
    public const string EventKind = "event";
    public const string UserPropertyKind = "user_property";
    public const string AdRevenueKind = "ad_revenue";
    public const string CrashKind = "crash";

    // Lines stay readable: "+" and non-Latin letters are written as they are; the escapes JSON needs remain.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The JSON line of a record (without the line break).</summary>
    public static string Format(DateTimeOffset time, string kind, string name, IReadOnlyList<EventParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("o"));
            json.WriteString("kind", kind);
            json.WriteString("name", name ?? "");
            json.WriteStartArray("params");
            foreach (EventParameter p in parameters ?? [])
            {
                json.WriteStartObject();
                json.WriteString("name", p.Name ?? "");
                json.WriteString("type", p.KindName);
                switch (p.Kind)
                {
                    case EventValueKind.Integer: json.WriteNumber("value", p.Integer); break;
                    // JSON has no NaN or infinity; such a value goes as its text.
                    case EventValueKind.Double when !double.IsFinite(p.Double): json.WriteString("value", p.Double.ToString()); break;
                    case EventValueKind.Double: json.WriteNumber("value", p.Double); break;
                    default: json.WriteString("value", p.Text ?? ""); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Whether a line is a whole JSON object (a line cut short by a crash is not).</summary>
    public static bool IsWhole(string line)
    {
        if (string.IsNullOrWhiteSpace(line)) return false;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException) { return false; }
    }
}
