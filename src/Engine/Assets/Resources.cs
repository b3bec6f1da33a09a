namespace Engine;

/// <summary>
/// The objects built into the program, by path. The host installs the <see cref="source"/> that finds them;
/// a path that names nothing loads null.
/// </summary>
public static class Resources
{
    /// <summary>Finds the built-in object at a path as the given type, or returns null.</summary>
    [KeptAcrossHosts("the program's content, set once at start-up")]
    public static Func<string, Type, EngineObject?>? source { get; set; }

    public static EngineObject? Load(string path) => Load(path, typeof(EngineObject));

    public static T? Load<T>(string path)
        where T : EngineObject => Load(path, typeof(T)) as T;

    public static EngineObject? Load(string path, Type type) => source?.Invoke(path, type);

    /// <summary>Starts a load; built-in objects are at hand, so the request is done when it is made.</summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : EngineObject => new(Load<T>(path));
}
