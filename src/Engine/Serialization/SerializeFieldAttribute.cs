namespace Engine;

/// <summary>Makes a non-public field part of the JSON form.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }

/// <summary>Keeps a public field out of the JSON form.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonSerializedAttribute : Attribute { }

/// <summary>A JSON text that could not be read into the asked type.</summary>
public sealed class JsonParseException : Exception
{
    /// <summary>Makes the exception with a message and the error that caused it, if any.</summary>
    public JsonParseException(string message, Exception inner = null) : base(message, inner) { }
}
