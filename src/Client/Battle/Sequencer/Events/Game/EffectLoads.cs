using Corvel.Effect;

/// <summary>How events load an effect of their own; the battle loads the shared families itself.</summary>
public static class EffectLoads
{
    private static readonly string[] SharedFamilies = ["ef_ge", "ef_ch", "ef_en"];
    private const int FamilyLength = 5;

    /// <summary>Whether the battle's common loading provides the effect, so an event loads nothing for it.</summary>
    public static bool IsShared(string name) =>
        name.Length >= FamilyLength && Array.IndexOf(SharedFamilies, name[..FamilyLength]) >= 0;

    /// <summary>Starts the load of an event's own effect; none for an empty name or a shared family.</summary>
    public static IAssetLoader[] Own(
        string name,
        Action<EffectParameter> store,
        Action onSuccess,
        Action<Exception> onFailed
    )
    {
        if (string.IsNullOrEmpty(name) || IsShared(name))
            return null;
        var loader = EffectParameterAssetLoader.Instantiate(name);
        loader.Load(
            loaded =>
            {
                store(loaded.asset);
                onSuccess();
            },
            onFailed
        );
        return [loader];
    }
}
