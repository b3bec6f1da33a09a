/*
 * Joins two loads with different failure rules: the view is required and its failure takes the
 * fatal-error route, while the music is optional. When both tokens are gone from the join,
 * OnFinished starts the music and moves to the top state.
 */
namespace Nemor;

/// <summary>Loads the name entry's view and music behind the loading view, then starts the music and the entry.</summary>
public partial class RegisterNameWarmupState
{
    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;

    public override void OnStateEnter(RegisterNameWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        loadingUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
        var helper = new StateWarmupHelper(OnFinished);
        helper.SetOnLoadAssets(LoadAssets);
        helper.Execute();
    }

    public override void OnStateExit()
    {
        loadingUIView.Destroy();
        loadingUIView = null;
        parameter = null;
    }

    public void LoadAssets(SynchronizingObject so)
    {
        // Both tokens are added before either load starts, so a load that calls back at once
        // cannot empty the join while the other is still to come.
        var view = new object();
        var music = new object();
        so.Add(view);
        so.Add(music);
        parameter.tutorialPlayerNameUIAssetLoader.Load(
            _ => so.Remove(view),
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)
        );
        parameter.bgmLoader.Load(
            _ => so.Remove(music),
            error =>
            {
                Engine.Log.Warning($"The name entry plays without music: {error.Message}");
                // The token is removed on failure as well, otherwise the join would wait forever
                // for the music.
                so.Remove(music);
            }
        );
    }

    private void OnFinished()
    {
        // A null parameter means the state was left before loading finished, so no transition may
        // follow.
        if (parameter is null)
            return;
        StatusBarUIView.SetActive(false);
        // Music that failed to load (warned of above) leaves the name entry silent.
        parameter.bgmLoader.asset?.CrossPlay();
        RegisterNameTopStateTransition.Transite(new RegisterNameTopStateParameter(parameter));
    }
}
