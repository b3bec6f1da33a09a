/// <summary>
/// The closed registry of classes that scene settings name: scene controllers and their first actions.
/// Nothing outside it is made by name.
/// </summary>
public static class SceneClasses
{
    private static readonly Dictionary<string, Func<object>> factories = new()
    {
        ["GameController"] = () => new GameController(),
        ["GameBundle.Actions.EntryAction"] = () => new GameBundle.Actions.EntryAction(),
    };

    public static void Register(string fullName, Func<object> create) => factories[fullName] = create;

    public static bool Exists(string fullName) => factories.ContainsKey(fullName);

    /// <summary>A new instance of the named class, or null when the name is not registered.</summary>
    public static object Create(string fullName) => factories.TryGetValue(fullName, out var create) ? create() : null;
}
