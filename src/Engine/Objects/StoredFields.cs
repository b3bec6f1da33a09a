using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// The stored fields of a type: public instance fields and [Stored] ones, of this type and its bases down to (not
/// including) the engine's own bases, base class fields first. Read-only, delegate and non-serialized fields are left out.
/// </summary>
public static class StoredFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, Collect);

    private static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var current = type; current is not null && !IsEngineBase(current); current = current.BaseType)
            chain.Add(current);
        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var level in chain)
        foreach (var field in level.GetFields(Declared).OrderBy(f => f.MetadataToken))
            if (IsStored(field))
                fields.Add(field);
        return fields.ToArray();
    }

    private static bool IsEngineBase(Type type) =>
        type == typeof(object)
        || type == typeof(EngineObject)
        || type == typeof(Component)
        || type == typeof(Behaviour)
        || type == typeof(Transform)
        || type == typeof(Asset);

    private static bool IsStored(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute)))
            return false;
        if (typeof(Delegate).IsAssignableFrom(field.FieldType))
            return false;
        if (field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            return false;
        return field.IsPublic || field.IsDefined(typeof(StoredAttribute));
    }
}
