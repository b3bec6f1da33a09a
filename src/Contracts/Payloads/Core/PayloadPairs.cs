using System.Collections.Concurrent;
using System.Reflection;

/// <summary>The name-value enumeration shared by every record.</summary>
// The sequences are the language's own iterators: the first pass on the thread that made a sequence takes the sequence
// itself and any other pass gets a fresh one, where a shared hand-over would need an atomic exchange; records are
// built and read on the main thread only, so it comes to the same. A pass cannot be reset (NotSupportedException).
public static class PayloadPairs
{
    const string ArraySuffix = "[]";

    static readonly ConcurrentDictionary<Type, FieldInfo[]> OwnFields = new();

    /// <summary>The pairs of the fields that <paramref name="level"/> itself declares, read from the record as the
    /// enumeration reaches them.</summary>
    public static IEnumerable<KeyValuePair<string, object?>> Of(object record, Type level)
    {
        foreach (var field in FieldsOf(level))
        {
            if (!field.FieldType.IsArray)
            {
                yield return new(field.Name, field.GetValue(record));
                continue;
            }
            // The array is taken when its turn comes, so a field changed before then shows its new elements.
            if (field.GetValue(record) is not Array elements)
                continue;
            var key = field.Name + ArraySuffix;
            for (var i = 0; i < elements.Length; i++)
                yield return new(key, elements.GetValue(i));
        }
    }

    /// <summary>The base record's pairs to their end, then those of the fields declared by <paramref name="level"/>.</summary>
    public static IEnumerable<KeyValuePair<string, object?>> After(
        IEnumerable<KeyValuePair<string, object?>> basePairs,
        object record,
        Type level
    )
    {
        foreach (var pair in basePairs)
            yield return pair;
        foreach (var pair in Of(record, level))
            yield return pair;
    }

    // Reflection lists a type's own fields in declaration order, which is the wire order.
    static FieldInfo[] FieldsOf(Type level) =>
        OwnFields.GetOrAdd(level, type =>
            type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        );
}
