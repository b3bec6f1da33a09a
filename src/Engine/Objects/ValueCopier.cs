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
    /// <summary>Returned by <see cref="Copy"/> for a value that is not stored data; the field keeps its own value.</summary>
    internal static readonly object Skip = new();

    private static readonly ConcurrentDictionary<Type, bool> PlainValueTypes = new();
    private static readonly ConcurrentDictionary<Type, Func<object, ValueCopier, object>> Copiers = new();
    private static readonly MethodInfo ListCopy = typeof(ValueCopier).GetMethod(
        nameof(CopyList),
        BindingFlags.Static | BindingFlags.NonPublic
    )!;
    private static readonly MethodInfo ArrayCopy = typeof(ValueCopier).GetMethod(
        nameof(CopyArray),
        BindingFlags.Static | BindingFlags.NonPublic
    )!;

    /// <summary>The copy of an object inside the cloned tree, or the object itself when it lies outside.</summary>
    public EngineObject? Remap(EngineObject? target) =>
        target is not null && map.TryGetValue(target, out var copy) ? copy : target;

    public void CopyFields(object from, object to)
    {
        var type = from.GetType();
        if (!type.IsValueType)
        {
            CopyPlan.For(type)(from, to, this);
            return;
        }
        foreach (var field in StoredFields.Of(type))
        {
            var value = Copy(field.GetValue(from));
            if (!ReferenceEquals(value, Skip))
                field.SetValue(to, value);
        }
    }

    /// <summary>The value a clone stores for <paramref name="value"/>, or <see cref="Skip"/>.</summary>
    public object? Copy(object? value)
    {
        if (value is null)
            return null;
        if (value is EngineObject engineObject)
            return Remap(engineObject);
        return Copiers.GetOrAdd(value.GetType(), Classify)(value, this);
    }

    internal static bool IsPlain(Type type) => PlainValueTypes.GetOrAdd(type, static t => !HoldsReferences(t));

    /// <summary>Picks, once per type, how its values are copied.</summary>
    private static Func<object, ValueCopier, object> Classify(Type type)
    {
        if (type == typeof(string) || (type.IsValueType && IsPlain(type)))
            return static (value, _) => value;
        if (typeof(IDeepCopy).IsAssignableFrom(type))
            return static (value, copier) => ((IDeepCopy)value).DeepCopy(copier);
        if (type.IsArray && type.GetArrayRank() == 1)
            return ArrayCopy
                .MakeGenericMethod(type.GetElementType()!)
                .CreateDelegate<Func<object, ValueCopier, object>>();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ListCopy
                .MakeGenericMethod(type.GetGenericArguments()[0])
                .CreateDelegate<Func<object, ValueCopier, object>>();
        if (
            type.IsValueType
            || (
                type.IsDefined(typeof(SerializableAttribute), inherit: false)
                && !typeof(Delegate).IsAssignableFrom(type)
            )
        )
            return static (value, copier) => copier.CopyRecord(value);
        return static (_, _) => Skip;
    }

    private static object CopyList<T>(object source, ValueCopier copier)
    {
        var list = (List<T>)source;
        var copy = new List<T>(list.Count);
        if (typeof(T).IsValueType && IsPlain(typeof(T)))
            copy.AddRange(list);
        else
            foreach (var item in list)
                copy.Add(copier.Element(item));
        return copy;
    }

    private static object CopyArray<T>(object source, ValueCopier copier)
    {
        var array = (T[])source;
        if (typeof(T).IsValueType && IsPlain(typeof(T)))
            return array.Clone();
        var copy = new T[array.Length];
        for (var i = 0; i < array.Length; i++)
            copy[i] = copier.Element(array[i]);
        return copy;
    }

    private T Element<T>(T item)
    {
        var copy = Copy(item);
        return ReferenceEquals(copy, Skip) ? default! : (T)copy!;
    }

    private object CopyRecord(object source)
    {
        var type = source.GetType();
        // GetObjectValue boxes a fresh copy of a struct; a class gets its constructor's defaults for unstored fields.
        var copy = type.IsValueType
            ? RuntimeHelpers.GetObjectValue(source)!
            : CopyPlan.MakerFor(type)?.Invoke() ?? RuntimeHelpers.GetUninitializedObject(type);
        CopyFields(source, copy);
        return copy;
    }

    private static bool HoldsReferences(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(field =>
                !field.FieldType.IsValueType || (field.FieldType != type && HoldsReferences(field.FieldType))
            );
}
