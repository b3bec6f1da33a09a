namespace Engine;

/// <summary>
/// The closed list of component classes that data may name. Templates and scenes resolve names here and only here,
/// never against the types of the whole process. A class answers to its short name and to its full name.
/// </summary>
public static class ComponentRegistry
{
    private static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);

    static ComponentRegistry() => Register<Transform>();

    /// <summary>Every registered name, in registration order.</summary>
    public static IReadOnlyCollection<string> names => ByName.Keys;

    public static void Register<T>()
        where T : Component, new() => Register(typeof(T));

    /// <summary>Registers a concrete component class with a public parameterless constructor.</summary>
    public static void Register(Type type) => Register(type.Name, type);

    /// <summary>Registers a class under an extra name (and its full name); a name taken by another class is an error.</summary>
    public static void Register(string name, Type type)
    {
        if (
            !typeof(Component).IsAssignableFrom(type)
            || type.IsAbstract
            || type.GetConstructor(Type.EmptyTypes) is null
        )
            throw new ArgumentException(
                $"{type.FullName} is not a component class with a public parameterless constructor.",
                nameof(type)
            );
        Add(name, type);
        if (type.FullName is { } fullName && fullName != name)
            Add(fullName, type);
    }

    public static bool TryResolve(string name, out Type type) => ByName.TryGetValue(name, out type!);

    /// <summary>The class registered under the name; an unknown name is an error that names it.</summary>
    public static Type Resolve(string name) =>
        ByName.TryGetValue(name, out var type)
            ? type
            : throw new KeyNotFoundException($"No component class is registered as \"{name}\".");

    /// <summary>Adds the named component to an object.</summary>
    public static Component Add(SceneObject target, string name) => target.AddComponent(Resolve(name));

    private static void Add(string name, Type type)
    {
        if (ByName.TryGetValue(name, out var existing) && existing != type)
            throw new ArgumentException(
                $"\"{name}\" already names {existing.FullName}; it cannot also name {type.FullName}.",
                nameof(name)
            );
        ByName[name] = type;
    }
}
