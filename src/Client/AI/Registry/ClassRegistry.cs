using System.Diagnostics.CodeAnalysis;

/// <summary>
/// A closed table of the classes of one kind that data may name. Names resolve only among the
/// classes registered here, never against every type in the process.
/// </summary>
public sealed class ClassRegistry<TBase>
    where TBase : class
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>A registered class: its type and how to make one.</summary>
    public readonly record struct Entry(Type Type, Func<TBase> Create);

    /// <summary>Registers T under its full name (for classes of the global namespace, the class name).</summary>
    public void Register<T>()
        where T : class, TBase, new() => Register(NameOf(typeof(T)), typeof(T), static () => new T());

    /// <summary>Registers a class under an explicit name.</summary>
    public void Register(string name, Type type, Func<TBase> create) => entries[name] = new Entry(type, create);

    public bool Contains(string name) => name != null && entries.ContainsKey(name);

    public bool TryGet(string name, [MaybeNullWhen(false)] out Entry entry)
    {
        entry = default;
        return name != null && entries.TryGetValue(name, out entry);
    }

    public IEnumerable<string> Names => entries.Keys;

    /// <summary>The name by which a class is registered and written to data.</summary>
    public static string NameOf(Type type) => type.FullName.Replace('+', '.');
}
