using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Json;

/// <summary>
/// Maps objects to JSON and back by their fields: public fields (and [Stored] ones) by name, base class fields first.
/// 64-bit integers are exact both ways. Decoding leaves no null behind: an absent or null string becomes "", an array
/// or list becomes empty and a record becomes a default one. A body that is not JSON, not an object, or whose values
/// do not fit the fields gives null. Unknown properties are ignored. Enums are numbers; object references are not mapped.
/// </summary>
public static class JsonMapper
{
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonWriterOptions Indented = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
    };

    /// <summary>The object's fields as a JSON object.</summary>
    public static string ToJson(object value, bool pretty = false)
    {
        ArgumentNullException.ThrowIfNull(value);
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, pretty ? Indented : Compact))
            JsonEncoder.WriteRecord(writer, value, value.GetType());
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>A new <typeparamref name="T"/> from a JSON object, or null for a bad body.</summary>
    public static T? FromJson<T>(string? json)
        where T : class => (T?)FromJson(json, typeof(T));

    /// <summary>A new record of <paramref name="type"/> from a JSON object, or null for a bad body.</summary>
    public static object? FromJson(string? json, Type type)
    {
        var root = Parse(json);
        if (root is null)
            return null;
        try
        {
            return JsonDecoder.ReadRecord(root.Value, type);
        }
        catch (JsonMappingException)
        {
            return null;
        }
    }

    /// <summary>
    /// Fills the fields of an existing object that the JSON object names; the others keep their values. Returns
    /// false (leaving it unchanged) for a bad body.
    /// </summary>
    public static bool FromJsonOverwrite(string? json, object target) =>
        Parse(json) is { } root && FromJsonOverwrite(root, target);

    /// <summary>
    /// The same from a JSON object already read: a named null puts back the value a new object of the type starts
    /// with. Every named value is read before any is written, so a value that does not fit leaves the object as it was.
    /// </summary>
    public static bool FromJsonOverwrite(JsonElement json, object target)
    {
        if (json.ValueKind != JsonValueKind.Object)
            return false;
        var type = target.GetType();
        var named = new List<(FieldInfo field, object? value)>();
        // The new object is made whether a null needs it or not: making one takes an engine object's number, and
        // the numbers of the objects made after it must not depend on what the body holds.
        var fresh = JsonDecoder.NewRecord(type);
        try
        {
            foreach (var field in JsonDecoder.Fields(type))
            {
                if (!json.TryGetProperty(field.Name, out var property))
                    continue;
                var value = JsonDecoder.ReadValue(property, field.FieldType);
                named.Add((field, value ?? field.GetValue(fresh)));
            }
        }
        catch (JsonMappingException)
        {
            return false;
        }
        foreach (var (field, value) in named)
            field.SetValue(target, value);
        (target as IMappedRecordHooks)?.AfterRead();
        return true;
    }

    /// <summary>
    /// The values of the fields of <paramref name="type"/> that a JSON object names, read without an object of the
    /// type, so on any thread, for <see cref="FieldValues.WriteTo"/> to write into one later as
    /// <see cref="FromJsonOverwrite(string, object)"/> would. Null for a bad body, and for a body whose null stands
    /// for a field's default, which only a new object of the type can tell: the overwrite handles both.
    /// </summary>
    public static FieldValues? ReadFields(string? json, Type type) =>
        Parse(json) is { } root ? ReadNamed(root, type) : null;

    private static FieldValues? ReadNamed(JsonElement root, Type type)
    {
        var named = new List<(FieldInfo, object)>();
        try
        {
            foreach (var field in JsonDecoder.Fields(type))
                if (root.TryGetProperty(field.Name, out var property))
                {
                    if (JsonDecoder.ReadValue(property, field.FieldType) is not { } value)
                        return null;
                    named.Add((field, value));
                }
        }
        catch (JsonMappingException)
        {
            return null;
        }
        return new FieldValues([.. named]);
    }

    private static JsonElement? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>Field values read from JSON for objects of one type, written by <see cref="WriteTo"/>.</summary>
public sealed class FieldValues
{
    private readonly (FieldInfo field, object value)[] values;

    internal FieldValues((FieldInfo field, object value)[] values) => this.values = values;

    /// <summary>Whether no field was named.</summary>
    public bool isEmpty => values.Length == 0;

    /// <summary>
    /// Writes the values into the fields of <paramref name="target"/>, of the type they were read for. The values
    /// themselves are written, not copies: write them into one object only.
    /// </summary>
    public void WriteTo(object target)
    {
        // A new object of the type is made, as the overwrite makes one: making it takes an engine object's number,
        // and the objects made after it must be numbered alike whichever way the fields were read.
        _ = JsonDecoder.NewRecord(target.GetType());
        foreach (var (field, value) in values)
            field.SetValue(target, value);
    }
}
