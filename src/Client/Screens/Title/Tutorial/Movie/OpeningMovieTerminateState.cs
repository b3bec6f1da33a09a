/*
 * Sends the opening step's tutorial update, with the skip flag, behind a full-screen loading view,
 * and chooses the next state in the answer's callback. OnStateExit removes the view and aborts a
 * request still running.
 */
namespace Nemor;

/// <summary>Reports the opening movie and goes on to the name entry when it is next, else home.</summary>
public partial class OpeningMovieTerminateState
{
    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;
    public IHttpRequest tutorialUpdateRequest;

    public override void OnStateEnter(OpeningMovieTerminateStateParameter parameter)
    {
        this.parameter = parameter;
        loadingUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
        tutorialUpdateRequest = TutorialManager.instance.RequestTutorialUpdate(
            TutorialId.OPENING,
            parameter.isSkip,
            _ =>
            {
                // Cleared before the transition, so that OnStateExit finds no request to abort.
                // The callback uses the method's argument, which stays valid after the field is
                // set to null.
                tutorialUpdateRequest = null;
                if (TutorialManager.instance.IsNextTutorial(TutorialId.REGISTER_NAME))
                    RegisterNameStateTransition.Transite(new RegisterNameStateParameter(parameter));
                else
                    HomeStateTransition.Transite(new HomeStateParameter(parameter));
            },
            FatalErrorStateTransition,
            parameter
        );
    }

    public override void OnStateExit()
    {
        loadingUIView?.Destroy();
        loadingUIView = null;
        ServerUtils.SafeAbort(ref tutorialUpdateRequest);
        parameter = null;
    }
}
