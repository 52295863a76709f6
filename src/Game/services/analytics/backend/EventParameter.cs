using System.Globalization;

/// <summary>The kinds of value an event parameter carries.</summary>
public enum EventValueKind { Text = 0, Integer = 1, Double = 2 }

/// <summary>One named parameter of an event: a text, a 64-bit integer or a double.</summary>
public readonly record struct EventParameter(string Name, EventValueKind Kind, string Text, long Integer, double Double)
{
    public static EventParameter Of(string name, string value) => new(name, EventValueKind.Text, value ?? "", 0, 0);
    public static EventParameter Of(string name, long value) => new(name, EventValueKind.Integer, null, value, 0);
    public static EventParameter Of(string name, double value) => new(name, EventValueKind.Double, null, 0, value);

    /// <summary>The kind as the event log writes it: "text", "int" or "double".</summary>
    public string KindName => Kind switch { EventValueKind.Integer => "int", EventValueKind.Double => "double", _ => "text" };

    public override string ToString() => Kind switch
    {
        EventValueKind.Integer => $"{Name}={Integer.ToString(CultureInfo.InvariantCulture)}",
        EventValueKind.Double => $"{Name}={Double.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{Name}={Text}",
    };
}
