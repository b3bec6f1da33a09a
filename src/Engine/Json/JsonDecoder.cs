/*
 * Turns parsed JSON into objects by reflection, with each field's declared type choosing the
 * conversion. ReadRecord walks the list from Fields and hands each property to Read, which comes
 * back to ReadRecord for nested records and to itself for the items of arrays and lists. A missing
 * or null property goes to Absent instead, which may build a default record. JsonEncoder shares
 * the field list and the type tests, so changing them alters both reading and writing.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine.Json;

/// <summary>Reads JSON values into typed fields; throws <see cref="JsonMappingException"/> when one does not fit.</summary>
internal static class JsonDecoder
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> MappedFields = new();

    /// <summary>
    /// The array is cached per type and handed out uncopied, so callers must not change it.
    /// </summary>
    public static FieldInfo[] Fields(Type type) =>
        MappedFields.GetOrAdd(type, static type =>
            StoredFields.Of(type).Where(static field => IsMapped(field.FieldType)).ToArray()
        );

    public static object ReadRecord(JsonElement element, Type type)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new JsonMappingException($"Expected an object for {type.Name}.");
        var record = NewRecord(type);
        foreach (var field in Fields(type))
        {
            // Names match exactly, including case. Properties without a field are ignored, and of
            // duplicates the last one counts.
            var value = element.TryGetProperty(field.Name, out var property)
                ? Read(property, field.FieldType)
                : Absent(field.FieldType);
            if (value is not null || !field.FieldType.IsValueType)
                field.SetValue(record, value ?? field.GetValue(record));
        }
        (record as IMappedRecordHooks)?.AfterRead();
        return record;
    }

    /// <summary>
    /// The types being defaulted on this thread, which is how DefaultRecord notices that it has
    /// come back to one of them.
    /// </summary>
    [ThreadStatic]
    [KeptAcrossHosts("a cache of what types read, alike for every host")]
    private static HashSet<Type>? defaulting;

    /// <summary>
    /// A default record with its strings, collections and nested records filled. A record type that contains itself
    /// is filled one level deep; below that the field stays null, since an endless default cannot exist.
    /// </summary>
    public static object DefaultRecord(Type type)
    {
        // Created on first use, since an initialiser on a thread-static field would run for one
        // thread only.
        var inProgress = defaulting ??= [];
        var record = NewRecord(type);
        if (!inProgress.Add(type))
            return record;
        try
        {
            foreach (var field in Fields(type))
            {
                // For A holding a B that holds an A, the outer A and its B are filled, and the A
                // field inside B is left as its constructor made it.
                if (inProgress.Contains(field.FieldType))
                    continue;
                var value = Absent(field.FieldType);
                if (value is not null)
                    field.SetValue(record, value);
            }
        }
        finally
        {
            // Lets a later sibling field of the same type be filled too, and leaves no stale mark
            // behind when filling throws.
            inProgress.Remove(type);
        }
        return record;
    }

    /// <summary>The value of a field of <paramref name="type"/>; null where the field's own default is to stay.</summary>
    public static object? ReadValue(JsonElement element, Type type) => Read(element, type);

    private static object? Read(JsonElement element, Type type)
    {
        // Comes before the type tests, so null is accepted for a field of whatever type; a null
        // inside a string array becomes "".
        if (element.ValueKind == JsonValueKind.Null)
            return Absent(type);
        if (type == typeof(string))
            return element.ValueKind == JsonValueKind.String ? element.GetString() : throw Mismatch(element, type);
        if (type == typeof(bool))
            return element.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(element, type),
            };
        // Must precede the number test: an enum reports the type code of its underlying integer,
        // so IsNumber is true for it and a bare integer would come back. Values without a named
        // member are accepted.
        if (type.IsEnum)
            return Enum.ToObject(type, ReadNumber(element, Enum.GetUnderlyingType(type)));
        if (IsNumber(type))
            return ReadNumber(element, type);
        if (type.IsArray)
            return ReadArray(element, type.GetElementType()!);
        if (IsList(type))
            return ReadList(element, type);
        return ReadRecord(element, type);
    }

    private static object ReadNumber(JsonElement element, Type type)
    {
        if (element.ValueKind != JsonValueKind.Number)
            throw Mismatch(element, type);
        // Each getter fails on a fraction or an overflow of an integer type, so 300 for a byte
        // ends in a mismatch and is not wrapped. The result is boxed as exactly the requested
        // type, which adding to a typed list requires.
        object? value = Type.GetTypeCode(type) switch
        {
            TypeCode.Int64 => element.TryGetInt64(out var l) ? l : null,
            TypeCode.UInt64 => element.TryGetUInt64(out var ul) ? ul : null,
            TypeCode.Int32 => element.TryGetInt32(out var i) ? i : null,
            TypeCode.UInt32 => element.TryGetUInt32(out var ui) ? ui : null,
            TypeCode.Int16 => element.TryGetInt16(out var s) ? s : null,
            TypeCode.UInt16 => element.TryGetUInt16(out var us) ? us : null,
            TypeCode.Byte => element.TryGetByte(out var b) ? b : null,
            TypeCode.SByte => element.TryGetSByte(out var sb) ? sb : null,
            TypeCode.Single => element.TryGetSingle(out var f) ? f : null,
            TypeCode.Double => element.TryGetDouble(out var d) ? d : null,
            TypeCode.Decimal => element.TryGetDecimal(out var m) ? m : null,
            _ => null,
        };
        return value ?? throw Mismatch(element, type);
    }

    private static Array ReadArray(JsonElement element, Type elementType)
    {
        if (element.ValueKind != JsonValueKind.Array)
            throw Mismatch(element, elementType.MakeArrayType());
        var array = Array.CreateInstance(elementType, element.GetArrayLength());
        var index = 0;
        foreach (var item in element.EnumerateArray())
            array.SetValue(Read(item, elementType), index++);
        return array;
    }

    private static IList ReadList(JsonElement element, Type listType)
    {
        if (element.ValueKind != JsonValueKind.Array)
            throw Mismatch(element, listType);
        var elementType = listType.GetGenericArguments()[0];
        // The element type is known only at run time, so items go in through the untyped IList.
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in element.EnumerateArray())
            list.Add(Read(item, elementType));
        return list;
    }

    /// <summary>What an absent value becomes: "" for strings, empty collections, default records; null keeps the field's own default.</summary>
    private static object? Absent(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        if (IsList(type))
            return Activator.CreateInstance(type);
        if (IsRecord(type))
            return DefaultRecord(type);
        // Numbers, bools, enums, interfaces and abstract classes end here.
        return null;
    }

    /// <summary>
    /// Structs, and classes without a public parameterless constructor, are made without running a
    /// constructor, so field initialisers do not run and their fields start zeroed.
    /// </summary>
    public static object NewRecord(Type type) =>
        type.IsValueType || type.GetConstructor(Type.EmptyTypes) is null
            ? RuntimeHelpers.GetUninitializedObject(type)
            : Activator.CreateInstance(type)!;

    /// <summary>
    /// Fields of these types are left out of both reading and writing.
    /// </summary>
    internal static bool IsMapped(Type type) =>
        !typeof(EngineObject).IsAssignableFrom(type)
        && !typeof(Delegate).IsAssignableFrom(type)
        && type != typeof(object);

    /// <summary>
    /// Relies on the order of TypeCode, where the eleven numeric codes are adjacent; bool and char
    /// lie below them, dates and strings above.
    /// </summary>
    internal static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    /// <summary>
    /// Matches List&lt;T&gt; itself only; a class derived from it is handled as a record.
    /// </summary>
    internal static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// A string would pass these tests, so Absent has to check for it first.
    /// </summary>
    private static bool IsRecord(Type type) =>
        !type.IsPrimitive
        && !type.IsEnum
        && type != typeof(decimal)
        && !type.IsArray
        && !IsList(type)
        && IsMapped(type)
        && !type.IsInterface
        && !type.IsAbstract;

    private static JsonMappingException Mismatch(JsonElement element, Type type) =>
        new(string.Create(CultureInfo.InvariantCulture, $"A {element.ValueKind} does not fit a {type.Name}."));
}
