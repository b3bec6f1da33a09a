using Engine;

namespace Nemor;

/// <summary>
/// A warm-up that loads what the whole game shares: the built-in tips and error tables, the touch effect, the generic
/// dialog, the loading views, the feature gate and the sound player. Its subclass first prepares the bundle repository,
/// then moves on when all has loaded, or reports the first failure (the join is left unfinished). What already exists
/// is not loaded again, so a second entry waits only for the three dialog templates.
/// </summary>
public abstract class WarmupBaseState<P> : CHFSM.State<P>
    where P : class, WarmupBaseStateParameter
{
    public const string InputEffectCanvasName = "InputEffectUICanvas";

    public P parameter;

    public override void OnStateExit() => parameter = null;

    public override void OnStateEnter(P parameter)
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

    /// <summary>Prepares the bundle repository, then calls <paramref name="onInitialized"/>.</summary>
    public abstract void WarmupAssetBundles(Action onInitialized);

    /// <summary>Every table and view of the warm-up has loaded.</summary>
    public abstract void OnToNext();

    /// <summary>A load failed; nothing more of the warm-up runs.</summary>
    public abstract void OnFatalError(Exception e);

    /// <summary>
    /// The built-in tables of the loading and download tips and of the error texts. The two tips tables stay the ones
    /// their views read for the whole run. A table loading or loaded already is neither loaded again nor waited for.
    /// </summary>
    public void LoadMaster(SynchronizingObject so)
    {
        LoadTable(so, TipsLoadingBuildinExtension.Converter, table => TipsLoadingBuildinExtension.origin = table);
        LoadTable(so, TipsDownloadExtension.Converter, table => TipsDownloadExtension.origin = table);
        LoadTable(so, MasterServerResponseBuildinExtension.Converter, null);
        LoadTable(so, MasterServerErrorExtension.Converter, null);
        LoadTable(so, MasterGamelibResponseExtension.Converter, null);
    }

    private void LoadTable<T>(SynchronizingObject so, Func<Google.FlatBuffers.ByteBuffer, T> converter, Action<T> keep)
        where T : class
    {
        var loader = MasterAssetLoader<T>.GetInstanceFromCache(converter);
        if (loader.isBusy)
            return;
        so.Add(loader);
        loader.Load(
            loaded =>
            {
                keep?.Invoke(loaded.asset);
                so.Remove(loader);
            },
            OnFatalError
        );
    }

    /// <summary>The shared views, the gate and the sound player, through the root's loaders.</summary>
    public void LoadAssets(SynchronizingObject so)
    {
        if (InputEffectUIView.handler is null)
            Load(so, parameter.inputEffectUIAssetLoader, ShowInputEffect);
        Load(so, parameter.modalGenericUIAssetLoader, view => ModalGenericUIView.original = view);
        Load(so, parameter.loadTipsUIAssetLoader, view => LoadTipsUIView.original = view);
        Load(so, parameter.seeThroughLoadingUIAssetLoader, view => SeeThroughLoadingUIView.original = view);
        if (Corvel.Gatekeeper.Gatekeeper.I is null)
            Load(so, parameter.gatekeeperAssetLoader, entry => entry.gatekeeper.SetInstance());
        if (SoundPlayer.I is null)
            Load(so, parameter.soundPlayerAssetLoader, MakeSoundPlayer);
    }

    // The touch effect is drawn on a canvas of its own, above every view.
    private static void ShowInputEffect(InputEffectUIView template)
    {
        var canvas = UICanvasManager.CreateCanvas(InputEffectCanvasName, UICameraManager.DefaultCameraName);
        UICanvasManager.RegisterCanvas(canvas);
        InputEffectUIView.handler = UIView.AddView(InputEffectCanvasName, template, UIViewPriority.InputEffect);
    }

    // Two warm-ups may load the player at once; the first to finish makes it.
    private static void MakeSoundPlayer(SoundPlayer asset)
    {
        if (SoundPlayer.I is null)
            SoundPlayer.Instantiate(asset);
    }

    // A root without one of its loaders is a broken set-up: it fails the warm-up through the failure route, like a
    // load that failed, instead of throwing from inside the step and leaving the join waiting for ever.
    private void Load<T>(SynchronizingObject so, IAssetLoader<T> loader, Action<T> keep)
    {
        if (loader is null)
        {
            OnFatalError(new InvalidOperationException($"the warm-up has no loader of {typeof(T).Name}"));
            return;
        }
        so.Add(loader);
        loader.Load(
            loaded =>
            {
                keep(loaded.asset);
                so.Remove(loader);
            },
            OnFatalError
        );
    }
}
