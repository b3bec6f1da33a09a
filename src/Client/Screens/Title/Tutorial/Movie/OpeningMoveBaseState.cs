using Engine;

namespace Nemor;

/// <summary>
/// Plays the opening movie full screen: loads the movie view, fades the music out, keeps the screen awake and plays
/// the movie file; a touch, the end of the file or the playback stopping calls <see cref="OnFinish"/> once.
/// </summary>
public abstract class OpeningMoveBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter
{
    public const string MovieFileName = "TLOP.mp4";
    public const int MovieWidth = 720;
    public const int MovieHeight = 1280;

    public P parameter;
    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;
    public UIAssetLoader<MovieRenderUIView> movieRenderAssetLoader;
    public UIView.Handler<MovieRenderUIView> movieRenderUIView;
    public UIMoviePlayer moviePlayer;
    public bool isSkip;

    private bool finished;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        if (moviePlayer)
            EngineObject.Destroy(moviePlayer);
        moviePlayer = null;
        Application.sleepTimeout = Application.SystemSetting;
        // A state left while the template still loads has added no movie view.
        movieRenderUIView?.Destroy();
        movieRenderUIView = null;
        movieRenderAssetLoader.Unload();
        movieRenderAssetLoader = null;
        RemoveLoading();
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        StatusBarUIView.SetActive(false);
        loadingUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
        isSkip = false;
        finished = false;
        movieRenderAssetLoader = UIAssetLoader<MovieRenderUIView>.Instantiate();
        var so = new SynchronizingObject(OnLoaded);
        var token = new object();
        so.Add(token);
        movieRenderAssetLoader.Load(
            _ => so.Remove(token),
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(GetFatalErrorStateTransition(), parameter)
        );
        Preload(so);
        OnStateEnterOverride(parameter);
        so.Start();
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public virtual void Preload(SynchronizingObject synchronizingObject) { }

    public abstract void OnFinish();

    public abstract FatalErrorStateTransition GetFatalErrorStateTransition();

    private void OnLoaded()
    {
        // A load that completes after the state was left has no screen to play on.
        if (parameter is null)
            return;
        RemoveLoading();
        movieRenderUIView = UIView.AddView(movieRenderAssetLoader.asset, UIViewPriority.Background);
        UIView.SetBackground(movieRenderUIView, SeeThroughLoadingUIView.Background);
        var view = movieRenderUIView.view;
        // This platform decodes into the view's texture, so a touch on the screen may always skip.
        view.viewModel = new ViewModel.MovieRender { actTouchScreen = Finish };
        isSkip = true;
        view.Initialize();
        view.ContaintsIn();
        SoundPlayer.I.FadeoutBGM(SoundEntry.BGM_FADE_OUT_DURATION, BGMTrackManager.StopType.STOP);
        Application.sleepTimeout = Application.NeverSleep;
        moviePlayer = UIMoviePlayer.Instantiate(
            MovieFileName,
            view.movieRenderTexture,
            MovieWidth,
            MovieHeight,
            playing =>
            {
                if (!playing)
                    Finish();
            },
            Finish
        );
    }

    // Whichever signal of this playback comes first ends it; the later ones, and any that arrive after the state was
    // left, are ignored.
    private void Finish()
    {
        if (finished || parameter is null)
            return;
        finished = true;
        movieRenderUIView.view.HideSkipButton();
        OnFinish();
    }

    private void RemoveLoading()
    {
        loadingUIView?.Destroy();
        loadingUIView = null;
    }
}
