using Engine;

namespace Nemor;

/// <summary>
/// Loads the title's views and its music together behind the full-screen loading view; any failure
/// leads to the fatal-error state with the way back to the title.
/// </summary>
public partial class TitleWarmupState
{
    public const string LoadFailedTitle = "エラー";

    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;

    // Counts entries and exits: a warm-up that finishes after the state was left belongs to an earlier visit.
    private int loadGeneration;

    public override void OnStateEnter(TitleWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        loadingUIView = FullScreenLoadingUIView.AddView();
        var generation = ++loadGeneration;
        var warmup = new StateWarmupHelper(() => Continue(generation, OnToTitleMain));
        warmup.SetOnLoadAssets(LoadAssets);
        warmup.Execute();
    }

    public override void OnStateExit()
    {
        loadGeneration++;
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

    // Every view and then the music are started at once, each joined to the step; the step ends when all have loaded.
    // A failed load keeps its place in the join, so the step never ends and the failure takes its own route.
    private void LoadAssets(SynchronizingObject join)
    {
        foreach (var view in ViewLoaders())
        {
            if (view is null)
                continue;
            join.Add(view);
            view.Load(_ => join.Remove(view), OnLoadFailed);
        }
        if (parameter.bgmLoader is not { } music)
            return;
        join.Add(music);
        music.Load(_ => join.Remove(music), OnLoadFailed);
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
        LoadFailureDialog(exception, out var title, out var text);
        FatalErrorStateTransition.Transite(
            new FatalErrorStateParameter(parameter, parameter.titleStateTransition, title, text, 0)
        );
    }

    /// <summary>
    /// The dialog of a title load that failed, chosen by the kind of failure as every screen's is; the failure is
    /// logged.
    /// </summary>
    public static void LoadFailureDialog(System.Exception exception, out string title, out string text)
    {
        // A built-in bundle that does not read is named as the file it is, with what mends it: in English for the
        // terminal and the log, in the game's own words in its dialog.
        var damaged = StartupFailure.DamagedContentFile(exception);
        if (damaged is null)
        {
            FatalErrorStateTransitionExtends.ExceptionErrorMessage(exception, out title, out text);
            return;
        }
        Log.Error(StartupFailure.DamagedContent(damaged) + ".", exception);
        title = LoadFailedTitle;
        text = StartupFailure.DamagedContentInGame(damaged);
    }
}
