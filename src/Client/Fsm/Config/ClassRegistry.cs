namespace CHFSM;

/// <summary>
/// The closed set of classes that a configuration may name: the flow generator registers every state,
/// machine and edge class it emits, and the builder creates nothing else.
/// </summary>
public static class ClassRegistry
{
    private static readonly Dictionary<string, Entry> entries = new();

    public static void Register(string fullName, Type type, Func<object> create) =>
        entries[fullName] = new Entry(() => type, create);

    /// <summary>
    /// Registers a class whose type is looked up only when a configuration first needs it: the generated table names
    /// thousands of classes, and loading every one of them at start-up costs seconds.
    /// </summary>
    public static void Register(string fullName, Func<Type> type, Func<object> create) =>
        entries[fullName] = new Entry(type, create);

    /// <summary>Every registered class, in no particular order.</summary>
    public static IEnumerable<Entry> All => entries.Values;

    public static bool TryGet(string fullName, out Entry entry) => entries.TryGetValue(fullName, out entry);

    /// <summary>A registered class and its parameterless constructor.</summary>
    public readonly struct Entry(Func<Type> type, Func<object> create)
    {
        public Type Type => type();

        public Func<object> Create => create;
    }
}
