using Engine;

namespace Nemor;

/// <summary>
/// Loads the title's views and its music together behind the full-screen loading view; a failure leads to the
/// fatal-error state with the way back to the title, or refuses the start when the built content is damaged.
/// </summary>
public partial class TitleWarmupState
{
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
        loadingUIView.Destroy();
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

    // A built-in bundle that does not read would fail again on every way back to the title, so it refuses the start
    // instead, naming the file and what mends it, as a damaged content index does; any other failure takes the
    // fatal-error route with the dialog of its kind.
    private void OnLoadFailed(System.Exception exception)
    {
        if (parameter is null)
            return;
        if (StartupFailure.DamagedContentFile(exception) is not null)
        {
            StartupFailure.Quit(exception);
            return;
        }
        FatalErrorStateTransitionExtends.ExceptionErrorTransite(FatalErrorStateTransition, parameter, exception);
    }
}
