using AssetBundleComponent;
using Engine;

/// <summary>
/// Brings up, once per process, what a developer scene needs from the normal start-up: the client data store, the
/// built-in and download repositories (the latter keyed by the hash the server reports) and the feature gate. Every
/// call after the first completed one answers at once. A failed request for the server's bundle hash is reported
/// through <c>onError</c> as well as the log, so a caller never waits for an answer that cannot come.
/// </summary>
public class DebugInitializer
{
    public const string InitializedMessage = "DebugInitialier: Initialized";
    const int BuiltIn = 0;
    const int Download = 1;

    static Action<FailedResponsePayload> onFailed;
    static Action<int, string> onServerError;
    static Action onTimeoutError;

    /// <summary>Whether an initialisation has completed; nothing resets it during the process.</summary>
    public static bool Initialized { get; private set; }

    /// <summary>Calls <paramref name="onSuccess"/> once everything is ready; a failure goes to <paramref name="onError"/>.</summary>
    public static void Initialize(Action onSuccess, Action<Exception> onError)
    {
        if (Initialized)
        {
            // The root machine's exit clears the built-in repository, whose start-up tables live nowhere else: a
            // developer scene entered after it opens that repository again, or its warm-up would find none of them.
            if (RepositoryCluster.instance.IsResolvedManifest(BuiltIn))
                onSuccess();
            else
                RepositoryCluster.instance.LoadAsync(
                    BuiltIn,
                    Application.platform,
                    BuildinManifestKeyFactory.Instantiate(),
                    _ => onSuccess(),
                    onError
                );
            return;
        }
        var join = new SynchronizingObject(() =>
        {
            Log.Info(InitializedMessage);
            onSuccess();
            Initialized = true;
        });
        if (GameData.instance == null)
            GameData.CreateInstance();
        InitializeAssetBundle(join, onError);
        join.Start();
    }

    public static void InitializeAssetBundle(SynchronizingObject sync, Action<Exception> onError)
    {
        var platform = Application.platform;
        object builtIn = BuiltIn;
        sync.Add(builtIn);
        RepositoryCluster.instance.LoadAsync(
            BuiltIn,
            platform,
            BuildinManifestKeyFactory.Instantiate(),
            _ =>
            {
                InitializeGateKeeper(sync, onError);
                sync.Remove(builtIn);
            },
            onError
        );
        object download = Download;
        sync.Add(download);
        onFailed ??= _ => Log.Error("api/asset/client_version : onFailed");
        onServerError ??= (status, text) => Log.Error($"api/asset/client_version : ({status}, {text})");
        onTimeoutError ??= () => Log.Error("api/assset/client_version : onTimeoutError");
        ServerAPI.RequestUnsignedGet<AssetClientVersionSuccessResponsePayload>(
            ApiRoutes.AssetClientVersion,
            response =>
            {
                // An answer without its data part reads as no hash, which parses as the empty one.
                GameData.instance.start = new GameData.Start { hash = Hash128.Parse(response.data?.asset_bundle_hash) };
                RepositoryCluster.instance.LoadAsync(
                    Download,
                    platform,
                    DownloadManifestKeyFactory.Instantiate(),
                    _ => sync.Remove(download),
                    onError
                );
            },
            failed => Fail(onError, onFailed, failed, "api/asset/client_version : onFailed"),
            failed => Fail(onError, onFailed, failed, "api/asset/client_version : onFailed"),
            null,
            (status, text) =>
            {
                onServerError(status, text);
                onError?.Invoke(new InvalidOperationException($"api/asset/client_version : ({status}, {text})"));
            },
            () =>
            {
                onTimeoutError();
                onError?.Invoke(new TimeoutException("api/assset/client_version : onTimeoutError"));
            },
            exception =>
            {
                Log.Exception(exception);
                onError?.Invoke(exception);
            }
        );
    }

    static void Fail(
        Action<Exception> onError,
        Action<FailedResponsePayload> log,
        FailedResponsePayload failed,
        string text
    )
    {
        log(failed);
        onError?.Invoke(new InvalidOperationException(text));
    }

    public static void InitializeGateKeeper(SynchronizingObject sync, Action<Exception> onError)
    {
        if (Corvel.Gatekeeper.Gatekeeper.I != null)
            return;
        var loader = GatekeeperAssetLoader.Instantiate(System.Environment.UserName);
        sync.Add(loader);
        loader.Load(
            loaded =>
            {
                loaded.asset.gatekeeper.SetInstance();
                sync.Remove(loader);
            },
            onError
        );
    }
}
