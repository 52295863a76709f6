/*
 * Converts between JSON text and the typed values that RemoteConfigService holds. The service
 * parses both a fetched answer and the values stored by an earlier run, and formats the active
 * values for storage on activation. Numbers travel as their raw JSON text in both directions, so
 * no digits are lost to a conversion.
 */
using System.Text.Json;

/// <summary>Reads and writes the remote configuration's form: one JSON object whose members are numbers, booleans or texts.</summary>
public static class RemoteConfigAnswer
{
    /// <summary>The values of an answer; null when it is not such an object.</summary>
    public static Dictionary<string, RemoteValue> Parse(string text)
    {
        // Null text would otherwise throw ArgumentNullException, which the JsonException handler
        // below does not catch.
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, RemoteValue>(StringComparer.Ordinal);
            foreach (JsonProperty member in doc.RootElement.EnumerateObject())
            {
                // A number keeps its spelling: 1.50 stays "1.50" and 1e2 stays "1e2". Whether it
                // counts as a whole number is decided later, by RemoteValue.TryGetLong.
                RemoteValue? value = member.Value.ValueKind switch
                {
                    JsonValueKind.Number => new RemoteValue(RemoteValue.Kind.Number, member.Value.GetRawText()),
                    JsonValueKind.True => new RemoteValue(RemoteValue.Kind.Boolean, "true"),
                    JsonValueKind.False => new RemoteValue(RemoteValue.Kind.Boolean, "false"),
                    JsonValueKind.String => new RemoteValue(RemoteValue.Kind.Text, member.Value.GetString()),
                    _ => null,
                };
                // One null, array or nested object rejects the whole answer, not just that member,
                // so callers never see a partial set.
                if (value is null) return null;
                // A repeated name does not throw; its last value wins.
                values[member.Name] = value.Value;
            }
            return values;
        }
        catch (JsonException) { return null; }
    }

    /// <summary>The JSON object of <paramref name="values"/>, in the form <see cref="Parse"/> reads back.</summary>
    public static string Format(IReadOnlyDictionary<string, RemoteValue> values)
    {
        using var buffer = new MemoryStream();
        // This inner using must end before the buffer is read, because disposing the writer
        // flushes its pending bytes into the stream.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            foreach ((string key, RemoteValue value) in values)
            {
                switch (value.ValueKind)
                {
                    case RemoteValue.Kind.Number: json.WritePropertyName(key); json.WriteRawValue(value.Text); break;
                    case RemoteValue.Kind.Boolean: json.WriteBoolean(key, value.Text == "true"); break;
                    default: json.WriteString(key, value.Text); break;
                }
            }
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
