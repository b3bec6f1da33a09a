using Engine;

namespace Nemor;

/// <summary>
/// Loads the title's views and its music together behind the full-screen loading view; any failure leads to the
/// fatal-error state with the way back to the title.
/// </summary>
public partial class TitleWarmupState
{
    public const string LoadFailedTitle = "エラー";

    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;

    // Counts entries: a warm-up that finishes after the state was left belongs to an earlier visit.
    private int loadGeneration;

    public override void OnStateEnter(TitleWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        if (FullScreenLoadingUIView.original)
            loadingUIView = FullScreenLoadingUIView.AddView();
        var generation = ++loadGeneration;
        var helper = new StateWarmupHelper(() => Continue(generation, OnToTitleMain));
        helper.SetOnLoadAssets(LoadAssets);
        helper.Execute();
    }

    public override void OnStateExit()
    {
        loadingUIView?.Destroy();
        loadingUIView = null;
        parameter = null;
    }

    public void OnToTitleMain() => TitleMainStateTransition.Transite(new TitleMainStateParameter(parameter));

    private PrimitiveAssetLoader<SceneObject>[] ViewLoaders() =>
        [
            parameter.titleMenuUIAssetLoader,
            parameter.modalSupportUIAssetLoader,
            parameter.modalDownloadUIAssetLoader,
            parameter.downloadStatusUIAssetLoader,
            parameter.modalTakeOverUIAssetLoader,
            parameter.modalTakeOverConfirmUIAssetLoader,
            parameter.modalTakeOverConfirmFinalUIAssetLoader,
            parameter.modalAgreementUIAssetLoader,
            parameter.modalWebViewUIViewUIAssetLoader,
            parameter.modalServiceEndUIAssetLoader,
        ];

    /// <summary>Every view, then the music entry, loading together under the step's join.</summary>
    public void LoadAssets(SynchronizingObject so)
    {
        foreach (var loader in ViewLoaders())
            Join(so, loader);
        Join(so, parameter.bgmLoader);
    }

    private void Join<T>(SynchronizingObject so, IAssetLoader<T> loader)
    {
        if (loader is null)
            return;
        so.Add(loader);
        loader.Load(_ => so.Remove(loader), OnLoadFailed);
    }

    // A completion that arrives after the state was left belongs to an earlier visit and is dropped.
    private void Continue(int generation, System.Action next)
    {
        if (generation == loadGeneration && parameter is not null)
            next();
    }

    private void OnLoadFailed(System.Exception exception)
    {
        if (parameter is null)
            return;
        // A built-in bundle that does not read is named as the file it is, with what mends it: in English for the
        // terminal and the log, in the game's own words in its dialog.
        var damaged = StartupFailure.DamagedContentFile(exception);
        if (damaged is null)
            Log.Exception(exception);
        else
            Log.Error(StartupFailure.DamagedContent(damaged) + ".", exception);
        FatalErrorStateTransition.Transite(
            new FatalErrorStateParameter(
                parameter,
                parameter.titleStateTransition,
                LoadFailedTitle,
                damaged is null ? exception.Message : StartupFailure.DamagedContentInGame(damaged),
                0
            )
        );
    }
}
