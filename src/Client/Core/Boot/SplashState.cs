using Engine;

namespace Nemor;

/// <summary>
/// Shows the splash view as the background; the end of its sequence moves on to the body. The view stays behind what
/// comes next until a screen sets another background.
/// </summary>
public partial class SplashState
{
    public UIAssetLoader<SplashUIView> splashUIViewAssetLoader;
    public UIView.Handler<SplashUIView> splashUIView;

    public override void OnStateEnter(SplashStateParameter parameter)
    {
        this.parameter = parameter;
        var join = new SynchronizingObject(Show);
        splashUIViewAssetLoader = UIAssetLoader<SplashUIView>.Instantiate();
        UIUtils.LoadUIAsset(join, splashUIViewAssetLoader, StartupFailure.Quit);
        join.Start();
    }

    public override void OnStateExit()
    {
        if (splashUIView?.view is { } view && view)
            view.viewModel.actOnFinished = null;
        UIUtils.DisposeUIAsset(ref splashUIViewAssetLoader, ref splashUIView);
        parameter = null;
    }

    /// <summary>
    /// The body follows the splash at once, unless the program has something to tell at start (a journal it set
    /// aside, a saved game that is gone): that is said first, over the splash, since the title and the home look as
    /// always and would otherwise hide lost progress from the player.
    /// </summary>
    public void OnFinished() =>
        StartupNotice.ShowAll(() =>
        {
            if (parameter is not null)
                BodyStateTransition.Transite(new BodyStateParameter(parameter));
        });

    private void Show()
    {
        splashUIView = UIView.AddView(
            UICanvasManager.DefaultCanvasName,
            splashUIViewAssetLoader.asset,
            UIViewPriority.Background
        );
        var view = splashUIView.view;
        view.viewModel.actOnFinished = OnFinished;
        view.Initialize();
        view.ContaintsIn();
        UIView.SetBackground(splashUIView, SeeThroughLoadingUIView.Background);
        // The log marks the moment, so the time from the program's start to its first screen can be read off it.
        Log.Info("Splash shown");
    }
}
