/*
 * Converts objects to JSON text and back by reflection over their fields. Both directions take
 * their field list from SerializedFields, which computes it once per type and keeps it in a locked
 * cache, so what is written and what is read stay in step. Writing recurses through WriteValue
 * into one shared StringBuilder. Reading parses the whole text into a JsonDocument first, then
 * ReadObjectInto and ReadValue call each other down the tree, carrying a path such as
 * "$.items[2].name" for error messages. The document must stay open until that walk ends.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The JSON serializer of public fields. Writes the public instance fields (and fields marked
/// <see cref="SerializeFieldAttribute"/>) in declaration order, enums as integers, lists and arrays
/// as arrays, records as nested objects. Reading fills a new instance: keys missing from the text
/// leave the field at the value the constructor gave it, unknown keys are ignored, JSON null leaves
/// a record or list field null. A malformed text or a value of the wrong type raises
/// <see cref="JsonParseException"/> with the position and the field.
/// </summary>
public static class JsonUtility
{
    /// <summary>
    /// Touched only under its own lock. The cached arrays are handed out without copying, so
    /// callers must not change them.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    /// <summary>Writes the object's fields as JSON; null gives "{}".</summary>
    public static string ToJson(object obj, bool prettyPrint = false)
    {
        if (obj is null) return "{}";
        var sb = new StringBuilder(256);
        // The object graph must have no reference cycles: WriteValue follows every serialized
        // field and keeps no record of objects already visited.
        WriteValue(sb, obj, obj.GetType(), prettyPrint, 0);
        return sb.ToString();
    }

    /// <summary>Reads <paramref name="json"/> into a new T. Throws <see cref="JsonParseException"/> on bad input.</summary>
    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    /// <summary>Reads <paramref name="json"/> into a new object of <paramref name="type"/>. Throws <see cref="JsonParseException"/> on bad input.</summary>
    public static object FromJson(string json, Type type)
    {
        if (string.IsNullOrWhiteSpace(json)) throw new JsonParseException("JSON text is empty.");
        JsonDocument doc;
        // These options let {"a":1,} and texts with comments through. Syntax errors are rethrown
        // as JsonParseException, so callers have one exception type to catch for bad text.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { throw new JsonParseException($"JSON parse error: {e.Message}", e); }
        // The elements are views into memory the document owns, so the target has to be filled
        // before it is disposed.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonParseException($"JSON root must be an object, found {doc.RootElement.ValueKind}.");
            object target = CreateInstance(type);
            ReadObjectInto(doc.RootElement, target, type, "$");
            return target;
        }
    }

    /// <summary>Reads the text into an existing object: only keys present in the text change it.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        // A null target is a caller's mistake, not bad text, hence ArgumentNullException and not
        // JsonParseException.
        if (target is null) throw new ArgumentNullException(nameof(target));
        if (string.IsNullOrWhiteSpace(json)) throw new JsonParseException("JSON text is empty.");
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new JsonParseException($"JSON parse error: {e.Message}", e); }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonParseException($"JSON root must be an object, found {doc.RootElement.ValueKind}.");
            // The runtime type is used, so fields of a derived class are filled too. Fields are
            // set one at a time: if a later value raises, those before it keep their new values.
            ReadObjectInto(doc.RootElement, target, target.GetType(), "$");
        }
    }

    /// <summary>Like <see cref="FromJson{T}"/> but answers false with the error text instead of throwing.</summary>
    public static bool TryFromJson<T>(string json, out T value, out string error)
    {
        // Only JsonParseException becomes false; anything else, such as an exception thrown inside
        // a constructor of T, still reaches the caller.
        try { value = FromJson<T>(json); error = null; return true; }
        catch (JsonParseException e) { value = default; error = e.Message; return false; }
    }

    /// <summary>The fields that make up the JSON form of a type, in declaration order.</summary>
    public static FieldInfo[] SerializedFields(Type t)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var f)) return f;
            var chain = new List<Type>();
            // Inserting at the front puts base types first: for C : B : A the fields come out as
            // those of A, then B, then C.
            for (Type k = t; k is not null && k != typeof(object) && k != typeof(ValueType); k = k.BaseType) chain.Insert(0, k);
            var list = new List<FieldInfo>();
            foreach (Type k in chain)
            {
                // Reflection on a derived type does not return the private fields of its bases, so
                // each level is asked for its own. GetFields promises no order; sorting by
                // metadata token gives declaration order.
                foreach (var fi in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).OrderBy(x => x.MetadataToken))
                {
                    // Readonly fields are left out for classes but kept for structs.
                    if (fi.IsInitOnly && !fi.DeclaringType.IsValueType) continue;
                    // Inside this namespace the short name means the engine's own attribute, so
                    // the System one has to be spelled out; either excludes the field.
                    if (fi.IsDefined(typeof(NonSerializedAttribute)) || fi.IsDefined(typeof(System.NonSerializedAttribute))) continue;
                    // Skips the backing fields of auto-properties, whose names contain '<', a
                    // character no C# identifier can hold.
                    if (fi.Name.Contains('<')) continue;
                    if (!fi.IsPublic && !fi.IsDefined(typeof(SerializeFieldAttribute))) continue;
                    // A field of an unsupported type is dropped silently, both when writing and
                    // when reading.
                    if (!IsSerializable(fi.FieldType)) continue;
                    list.Add(fi);
                }
            }
            f = list.ToArray();
            fieldCache[t] = f;
            return f;
        }
    }

    /// <summary>
    /// Decides from the type alone and does not look into a record's fields, so a class holding a
    /// list of itself ends the recursion. Order matters: List&lt;T&gt; is accepted before the later
    /// test turns away other generics, among them int?. Jagged arrays pass, int[,] does not.
    /// Interfaces and abstract classes fail because reading could not create them, and a class
    /// needs a public parameterless constructor.
    /// </summary>
    private static bool IsSerializable(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return true;
        if (typeof(Delegate).IsAssignableFrom(t) || typeof(EngineObject).IsAssignableFrom(t)) return false;
        if (t.IsArray) return t.GetArrayRank() == 1 && IsSerializable(t.GetElementType());
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return IsSerializable(t.GetGenericArguments()[0]);
        if (t.IsInterface || t.IsAbstract || t.IsPointer) return false;
        if (typeof(IDictionary).IsAssignableFrom(t)) return false;
        if (t.IsGenericType) return false;
        return t.IsValueType || t.GetConstructor(Type.EmptyTypes) is not null;
    }

    // ---- writing ----

    private static void WriteValue(StringBuilder sb, object v, Type t, bool pretty, int depth)
    {
        if (v is null) { sb.Append("null"); return; }
        // Enums are not primitives, so without this test they would fall through to the object
        // branch.
        if (t.IsEnum) { sb.Append(Convert.ToInt64(v, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)); return; }
        // These cases must come before the general primitive branch, where Convert.ToString would
        // turn true into "True", which is not JSON.
        switch (v)
        {
            case string s: WriteString(sb, s); return;
            case bool b: sb.Append(b ? "true" : "false"); return;
            case float f: WriteFloat(sb, f); return;
            case double d: WriteDouble(sb, d); return;
            case decimal m: sb.Append(m.ToString(CultureInfo.InvariantCulture)); return;
            case char ch: WriteString(sb, ch.ToString()); return;
        }
        if (t.IsPrimitive) { sb.Append(Convert.ToString(v, CultureInfo.InvariantCulture)); return; }
        if (v is IList list)
        {
            Type et = t.IsArray ? t.GetElementType() : t.GetGenericArguments()[0];
            sb.Append('[');
            for (int i = 0; i < list.Count; i++)
            {
                if (i > 0) sb.Append(',');
                NewLine(sb, pretty, depth + 1);
                // An element is written by its runtime type, so a Derived in a List<Base> also
                // writes the fields Derived adds; on reading, a Base is made and those keys are
                // ignored.
                WriteValue(sb, list[i], list[i]?.GetType() ?? et, pretty, depth + 1);
            }
            if (list.Count > 0) NewLine(sb, pretty, depth);
            sb.Append(']');
            return;
        }
        sb.Append('{');
        bool first = true;
        foreach (var fi in SerializedFields(t))
        {
            if (!first) sb.Append(',');
            first = false;
            NewLine(sb, pretty, depth + 1);
            WriteString(sb, fi.Name);
            sb.Append(pretty ? ": " : ":");
            // Unlike list elements, a field's value is written by the declared type, so fields
            // added by a subclass are left out.
            WriteValue(sb, fi.GetValue(v), fi.FieldType, pretty, depth + 1);
        }
        // If no field was written, the braces stay together as {} even in pretty mode.
        if (!first) NewLine(sb, pretty, depth);
        sb.Append('}');
    }

    /// <summary>
    /// Does nothing in compact mode. Depth 2 gives a line feed and 8 spaces, on any platform.
    /// </summary>
    private static void NewLine(StringBuilder sb, bool pretty, int depth)
    {
        if (!pretty) return;
        sb.Append('\n').Append(' ', depth * 4);
    }

    /// <summary>
    /// JSON has no NaN or infinity, so those become 0. Formatting as float, not widened to double,
    /// keeps 0.1f as 0.1 instead of 0.10000000149011612.
    /// </summary>
    private static void WriteFloat(StringBuilder sb, float f)
    {
        if (float.IsFinite(f)) sb.Append(f.ToString("R", CultureInfo.InvariantCulture));
        else sb.Append('0');
    }

    private static void WriteDouble(StringBuilder sb, double d)
    {
        if (double.IsFinite(d)) sb.Append(d.ToString("R", CultureInfo.InvariantCulture));
        else sb.Append('0');
    }

    private static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < 0x20) sb.Append("\\u").Append(((int)c).ToString("x4"));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    // ---- reading ----

    private static object CreateInstance(Type t)
    {
        // A struct need not declare a parameterless constructor, so the lookup below could find
        // none; Activator handles that case.
        if (t.IsValueType) return Activator.CreateInstance(t);
        var ctor = t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (ctor is null) throw new JsonParseException($"Type {t.Name} has no parameterless constructor.");
        return ctor.Invoke(null);
    }

    /// <summary>
    /// Names match case-sensitively, and a key that appears twice leaves the last value. A struct
    /// target arrives boxed and is changed inside its box, so the caller must go on using that same
    /// object.
    /// </summary>
    private static void ReadObjectInto(JsonElement e, object target, Type t, string path)
    {
        var fields = SerializedFields(t);
        foreach (var prop in e.EnumerateObject())
        {
            FieldInfo fi = null;
            foreach (var f in fields) if (f.Name == prop.Name) { fi = f; break; }
            if (fi is null) continue;
            // The present value is passed along so that JSON null can leave a value-type field as
            // it is.
            object current = fi.GetValue(target);
            fi.SetValue(target, ReadValue(prop.Value, fi.FieldType, current, $"{path}.{prop.Name}"));
        }
    }

    private static object ReadValue(JsonElement e, Type t, object current, string path)
    {
        // Conversion errors lack a position, so they are rewrapped with the path; 1e300 read into
        // a decimal overflows, for example.
        try
        {
            // List elements have no current value, so [1,null] read as ints gives 1 and 0.
            if (e.ValueKind == JsonValueKind.Null)
                return t.IsValueType ? (current ?? Activator.CreateInstance(t)) : null;
            if (t == typeof(string))
                return e.ValueKind == JsonValueKind.String ? e.GetString() : throw Mismatch(path, "a string", e);
            if (t == typeof(bool))
                return e.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => throw Mismatch(path, "true or false", e) };
            if (t.IsEnum)
            {
                // A number need not match a declared member. Names given as strings are matched
                // case-sensitively.
                if (e.ValueKind == JsonValueKind.Number) return Enum.ToObject(t, ReadInteger(e, typeof(long), path));
                if (e.ValueKind == JsonValueKind.String && Enum.TryParse(t, e.GetString(), out object ev)) return ev;
                throw Mismatch(path, "a number", e);
            }
            if (t == typeof(float) || t == typeof(double) || t == typeof(decimal))
            {
                if (e.ValueKind == JsonValueKind.Number)
                {
                    double d = e.GetDouble();
                    // The object cast makes each arm box its own type; otherwise a float could be
                    // widened to a double, which SetValue refuses for a float field.
                    return t == typeof(float) ? (float)d : t == typeof(double) ? d : (object)(decimal)d;
                }
                // Quoted numbers such as "1.5" are accepted here, always with a point as the
                // decimal separator; the integer branch below refuses strings.
                if (e.ValueKind == JsonValueKind.String && double.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double sd))
                    return t == typeof(float) ? (float)sd : t == typeof(double) ? sd : (object)(decimal)sd;
                throw Mismatch(path, "a number", e);
            }
            if (t.IsPrimitive)
            {
                if (e.ValueKind != JsonValueKind.Number) throw Mismatch(path, "a number", e);
                return ReadInteger(e, t, path);
            }
            if (t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)))
            {
                if (e.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", e);
                Type et = t.IsArray ? t.GetElementType() : t.GetGenericArguments()[0];
                var items = new List<object>();
                int i = 0;
                // Items are gathered first because an array needs its length when it is created.
                foreach (var item in e.EnumerateArray()) items.Add(ReadValue(item, et, null, $"{path}[{i++}]"));
                if (t.IsArray)
                {
                    var arr = Array.CreateInstance(et, items.Count);
                    for (int k = 0; k < items.Count; k++) arr.SetValue(items[k], k);
                    return arr;
                }
                var list = (IList)Activator.CreateInstance(t);
                foreach (var item in items) list.Add(item);
                return list;
            }
            if (e.ValueKind != JsonValueKind.Object) throw Mismatch(path, "an object", e);
            // A nested object is built anew, so keys it lacks take that type's constructor values,
            // even when an existing object is being overwritten.
            object obj = CreateInstance(t);
            ReadObjectInto(e, obj, t, path);
            return obj;
        }
        catch (JsonParseException) { throw; }
        catch (Exception ex) when (ex is FormatException or OverflowException or InvalidOperationException)
        {
            throw new JsonParseException($"JSON value at {path} cannot be read as {t.Name}: {ex.Message}", ex);
        }
    }

    private static object ReadInteger(JsonElement e, Type t, string path)
    {
        double d = e.GetDouble();
        // Convert.ChangeType would round 3.5 to 4, so fractions are refused first, while 3.0 and
        // 3e2 pass. Going through double is exact for whole numbers up to 2^53.
        if (d != Math.Floor(d)) throw new JsonParseException($"JSON value at {path} must be a whole number, found {e.GetRawText()}.");
        // The conversion checks the range of the target type: 300 for a byte overflows and is
        // reported with its path.
        try { return Convert.ChangeType(d, t, CultureInfo.InvariantCulture); }
        catch (OverflowException) { throw new JsonParseException($"JSON value at {path} is out of range for {t.Name}: {e.GetRawText()}."); }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions.
    /// </summary>
    private static JsonParseException Mismatch(string path, string expected, JsonElement e)
        => new($"JSON value at {path} must be {expected}, found {e.ValueKind}.");
}
