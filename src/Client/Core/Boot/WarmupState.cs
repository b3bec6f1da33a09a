using AssetBundleComponent;
using Engine;

namespace Nemor;

/// <summary>The asset warm-up: opens the built-in repository, loads what the whole game shares through the root's
/// loaders, applies the stored options and moves on to the splash. A failure here quits, as no dialog is loaded yet.</summary>
public partial class WarmupState
{
    private const int BuildinRepository = 0;

    public override void WarmupAssetBundles(Action onInitialized)
    {
        RepositoryCluster cluster;
        IManifestKey key;
        try
        {
            cluster = RepositoryCluster.instance;
            key = BuildinManifestKeyFactory.Instantiate();
        }
        // The repositories' settings are read on first use, and the built-in manifest's key is a shipped resource:
        // missing or damaged ones fail the warm-up like a load.
        catch (Exception e)
            when (e is IOException or System.Text.Json.JsonException or KeyNotFoundException or ManifestFormatException)
        {
            OnFatalError(e);
            return;
        }
        cluster.LoadAsync(
            BuildinRepository,
            Application.platform,
            key,
            _ => LoadOwnTemplates(onInitialized),
            OnFatalError
        );
    }

    // The full-screen loading cover that the title and the menus show between screens comes from the built-in
    // repository too, before the shared loads.
    private void LoadOwnTemplates(Action onInitialized)
    {
        var join = new SynchronizingObject(onInitialized);
        var loader = UIAssetLoader<FullScreenLoadingUIView>.Instantiate();
        join.Add(loader);
        loader.Load(
            loaded =>
            {
                FullScreenLoadingUIView.original = loaded.asset;
                join.Remove(loader);
            },
            OnFatalError
        );
        join.Start();
    }

    /// <summary>The player's stored options (the sound volumes) hold from the splash on, then the splash follows.</summary>
    public override void OnToNext()
    {
        GameConfig.ApplyConfig();
        SplashStateTransition.Transite(new SplashStateParameter(parameter));
    }

    public override void OnFatalError(Exception e) => StartupFailure.Quit(e);
}
