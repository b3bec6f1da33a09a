using Engine;

/// <summary>The loader of a master table that ships as the bundle "master/{name}".</summary>
public sealed class MasterBundleAssetLoader<T> : MasterAssetLoader<T>
    where T : class
{
    private static string identifier;
    private bool held;

    public static string GetIdentifier() => identifier ??= "master/" + typeof(T).Name;

    public override bool isBusy => held;

    public override float progress => asset != null ? 1f : 0f;

    // The repositories that hold the table bundles belong to the bundle pipeline; until they are here no
    // repository lists a table, and a load ends through onFailed like a bundle that none holds.
    public override void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed)
    {
        if (held)
        {
            Log.Error($"{typeof(T).Name} is already loading.");
        }

        held = true;
        onFailed(new FileNotFoundException($"No repository holds the bundle {GetIdentifier()}."));
    }

    public override void Unload()
    {
        Destroy();
        held = false;
    }
}
