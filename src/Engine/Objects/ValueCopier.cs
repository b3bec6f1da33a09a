using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Copies stored field values for a clone. Objects found in the map are replaced by their copies; lists, arrays,
/// [Serializable] records and engine values are copied deeply; strings and plain values are shared. Any other
/// reference (a dictionary, a runtime handle) is not stored data, so the clone keeps the value its constructor gave.
/// </summary>
internal sealed class ValueCopier(IReadOnlyDictionary<EngineObject, EngineObject> map)
{
    private static readonly object Skip = new();
    private static readonly ConcurrentDictionary<Type, bool> PlainValueTypes = new();

    /// <summary>The copy of an object inside the cloned tree, or the object itself when it lies outside.</summary>
    public EngineObject? Remap(EngineObject? target) =>
        target is not null && map.TryGetValue(target, out var copy) ? copy : target;

    public void CopyFields(object from, object to)
    {
        foreach (var field in StoredFields.Of(from.GetType()))
        {
            var value = Copy(field.GetValue(from));
            if (!ReferenceEquals(value, Skip))
                field.SetValue(to, value);
        }
    }

    /// <summary>The value a clone stores for <paramref name="value"/>.</summary>
    public object? Copy(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return Remap(engineObject);
            case string:
                return value;
            case IDeepCopy deep:
                return deep.DeepCopy(this);
            case Array array:
                return CopyArray(array);
        }
        var type = value.GetType();
        if (type.IsValueType)
            return IsPlain(type) ? value : CopyRecord(value, type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return CopyList((IList)value, type);
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(Delegate).IsAssignableFrom(type))
            return CopyRecord(value, type);
        return Skip;
    }

    private Array CopyArray(Array source)
    {
        var copy = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            var element = Copy(source.GetValue(i));
            copy.SetValue(ReferenceEquals(element, Skip) ? null : element, i);
        }
        return copy;
    }

    private IList CopyList(IList source, Type type)
    {
        var copy = (IList)Activator.CreateInstance(type, source.Count)!;
        foreach (var item in source)
        {
            var element = Copy(item);
            copy.Add(ReferenceEquals(element, Skip) ? null : element);
        }
        return copy;
    }

    private object CopyRecord(object source, Type type)
    {
        // GetObjectValue boxes a fresh copy of a struct; a class gets its constructor's defaults for unstored fields.
        var copy =
            type.IsValueType ? RuntimeHelpers.GetObjectValue(source)!
            : type.GetConstructor(Type.EmptyTypes) is null ? RuntimeHelpers.GetUninitializedObject(type)
            : Activator.CreateInstance(type)!;
        CopyFields(source, copy);
        return copy;
    }

    private static bool IsPlain(Type type) => PlainValueTypes.GetOrAdd(type, static t => !HoldsReferences(t));

    private static bool HoldsReferences(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(field =>
                !field.FieldType.IsValueType || (field.FieldType != type && HoldsReferences(field.FieldType))
            );
}
