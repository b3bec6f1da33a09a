using AssetBundleComponent;
using Engine;

namespace Nemor;

/// <summary>The asset warm-up: opens the built-in repository, loads the built-in tables that screens need before any
/// data is downloaded, the shared dialog and loading templates and the feature gate, then moves on to the splash.</summary>
public partial class WarmupState
{
    private const int BuildinRepository = 0;

    public override void OnStateEnter(WarmupStateParameter parameter)
    {
        this.parameter = parameter;
        WarmupAssetBundles(() =>
        {
            var join = new SynchronizingObject(OnToNext);
            LoadMaster(join);
            LoadAssets(join);
            join.Start();
        });
    }

    /// <summary>
    /// The built-in tables of the loading and download tips and of the error texts. The two tips tables stay the ones
    /// their views read for the whole run. A table loading or loaded already is neither loaded again nor waited for.
    /// </summary>
    public void LoadMaster(SynchronizingObject join)
    {
        LoadTable(join, TipsLoadingBuildinExtension.Converter, table => TipsLoadingBuildinExtension.origin = table);
        LoadTable(join, TipsDownloadExtension.Converter, table => TipsDownloadExtension.origin = table);
        LoadTable(join, MasterServerResponseBuildinExtension.Converter, null);
        LoadTable(join, MasterServerErrorExtension.Converter, null);
        LoadTable(join, MasterGamelibResponseExtension.Converter, null);
    }

    private void LoadTable<T>(
        SynchronizingObject join,
        Func<Google.FlatBuffers.ByteBuffer, T> converter,
        Action<T> onLoaded
    )
        where T : class
    {
        var loader = MasterAssetLoader<T>.GetInstanceFromCache(converter);
        if (loader.isBusy)
            return;
        join.Add(loader);
        loader.Load(
            loaded =>
            {
                onLoaded?.Invoke(loaded.asset);
                join.Remove(loader);
            },
            OnFatalError
        );
    }

    /// <summary>The templates of the dialogs and loading covers that every later screen may show.</summary>
    public void LoadAssets(SynchronizingObject join)
    {
        Load(join, parameter.modalGenericUIAssetLoader ?? UIAssetLoader<ModalGenericUIView>.Instantiate(), view =>
            ModalGenericUIView.original = view
        );
        Load<SeeThroughLoadingUIView>(join, view => SeeThroughLoadingUIView.original = view);
        Load<FullScreenLoadingUIView>(join, view => FullScreenLoadingUIView.original = view);
        Load<LoadTipsUIView>(join, view => LoadTipsUIView.original = view);
        Load<ModalBoostGemShortageUIView>(join, view => ModalBoostGemShortageUIView.original = view);
        LoadGatekeeper(join);
        LoadSoundPlayer(join);
    }

    // The first completed load makes the process-wide gate; later warm-ups leave it.
    private void LoadGatekeeper(SynchronizingObject join)
    {
        if (Corvel.Gatekeeper.Gatekeeper.I != null)
            return;
        var loader = GatekeeperAssetLoader.Instantiate(System.Environment.UserName);
        join.Add(loader);
        loader.Load(_ => join.Remove(loader), OnFatalError);
    }

    /// <summary>Loads the sound player's template and makes the one player, unless an earlier warm-up made it.</summary>
    private void LoadSoundPlayer(SynchronizingObject join)
    {
        var loader = parameter.soundPlayerAssetLoader;
        if (SoundPlayer.I != null || loader is null)
            return;
        join.Add(loader);
        loader.Load(
            loaded =>
            {
                if (SoundPlayer.I == null)
                    SoundPlayer.Instantiate(loaded.asset);
                join.Remove(loader);
            },
            OnFatalError
        );
    }

    private void Load<T>(SynchronizingObject join, Action<T> onLoaded)
        where T : UIView => Load(join, UIAssetLoader<T>.Instantiate(), onLoaded);

    // A shared loader that holds its template already is not loaded again.
    private void Load<T>(SynchronizingObject join, UIAssetLoader<T> loader, Action<T> onLoaded)
        where T : UIView
    {
        if (loader.asset is { } loaded)
        {
            onLoaded(loaded);
            return;
        }
        join.Add(loader);
        loader.Load(
            loaded =>
            {
                onLoaded(loaded.asset);
                join.Remove(loader);
            },
            OnFatalError
        );
    }

    public override void OnStateExit() => parameter = null;

    public void WarmupAssetBundles(Action onInitialized)
    {
        RepositoryCluster cluster;
        try
        {
            cluster = RepositoryCluster.instance;
        }
        // The repositories' settings are read on first use: missing or damaged ones fail the warm-up like a load.
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or KeyNotFoundException)
        {
            OnFatalError(e);
            return;
        }
        cluster.LoadAsync(
            BuildinRepository,
            Application.platform,
            BuildinManifestKeyFactory.Instantiate(),
            _ => onInitialized(),
            OnFatalError
        );
    }

    /// <summary>The player's stored options (the sound volumes) hold from the splash on, then the splash follows.</summary>
    public void OnToNext()
    {
        GameConfig.ApplyConfig();
        SplashStateTransition.Transite(new SplashStateParameter(parameter));
    }

    public void OnFatalError(Exception e) => StartupFailure.Quit(e);
}
