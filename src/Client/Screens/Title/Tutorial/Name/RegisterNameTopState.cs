/*
 * Connects the name view to the tutorial's server calls through the delegates of the view model.
 * OnOk leads to OnAccepted, which posts the name, and only a stored response leads on to
 * RequestTutorialUpdate. That call's success hands OnToNext to the model and starts the closing
 * animation, whose end picks the next transition. The two requests run one after the other, share
 * one loading view and sit in fields so that leaving the state can abort them. The parameter and
 * the view handle are usable only between OnStateEnter and OnStateExit.
 */
namespace Nemor;

/// <summary>
/// The name entry: each finished edit is checked, OK checks again and refuses an empty or marked-up name with a
/// message; an accepted name is sent with the player's initialisation, the step is reported, and after the closing
/// animation the tutorial goes on to its next story or home.
/// </summary>
public partial class RegisterNameTopState
{
    public const string EmptyText = "入力がありません";
    public const string InvalidText = "使用できない文字列が含まれているため\n入力を完了できません";
    public const string InitializeRoute = ApiRoutes.PlayerInitialize;

    public UIView.Handler<TutorialPlayerNameUIView> tutorialPlayerNameUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public UIView.Handler<SeeThroughLoadingUIView> loadingUIView;
    /// <summary>
    /// Cleared by its success callback, so a later SafeAbort does not meet a request that has
    /// already succeeded.
    /// </summary>
    public IHttpRequest playerInitializeRequest;
    public IHttpRequest tutorialUpdateRequest;

    private TutorialPlayerNameUIView view => tutorialPlayerNameUIView.view;

    /// <summary>
    /// Reads through the view handle, so it works only after AddView and before OnStateExit sets
    /// the handle to null.
    /// </summary>
    private ViewModel.TutorialPlayerName model => view.viewModel;

    public override void OnStateEnter(RegisterNameTopStateParameter parameter)
    {
        this.parameter = parameter;
        tutorialPlayerNameUIView = UIView.AddView(
            parameter.tutorialPlayerNameUIAssetLoader.asset,
            UIViewPriority.Background
        );
        UIView.SetBackground(tutorialPlayerNameUIView, SeeThroughLoadingUIView.Background);
        // The model must be in place before Initialize, which copies its text as the field's
        // default and chains actValidateInput behind the field's own hook. actOnFinished stays
        // null until the step is reported, and the view's OnFinished does nothing while it is
        // null.
        view.viewModel = new ViewModel.TutorialPlayerName
        {
            textPlayerName = "",
            actValidateInput = GameFlowUtils.ValidateInputCharacter,
            actEdit = OnEdit,
            actOk = OnOk,
        };
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        var m = model;
        // The hooks are cut while the view still exists, so that a late tap, edit or animation end
        // cannot call into a state that has been left.
        m.actEdit = m.actOk = m.actOnFinished = null;
        // A refusal's dialog is there only while it is shown.
        if (modalGenericUIView?.view is { } modal && modal)
            modal.viewModel.actOk = modal.viewModel.actCancel = null;
        // The callbacks of both requests use the view and the parameter, so they are aborted
        // before either is released.
        ServerUtils.SafeAbort(ref playerInitializeRequest);
        ServerUtils.SafeAbort(ref tutorialUpdateRequest);
        // As above: no refusal, no dialog.
        modalGenericUIView?.Destroy();
        modalGenericUIView = null;
        tutorialPlayerNameUIView.Destroy();
        tutorialPlayerNameUIView = null;
        RemoveLoading();
        parameter = null;
    }

    // An empty or marked-up name passes here and is refused only at OK.
    public void OnEdit() =>
        GameFlowUtils.ValidateInputString(
            model.textPlayerName,
            () => view.SetResult(true),
            () => view.SetResult(false),
            () => view.SetResult(true),
            () => view.SetResult(true)
        );

    /// <summary>
    /// Checks the text again because OnEdit leaves OK enabled for empty or marked-up text. An empty
    /// field, for example, passes OnEdit with SetResult(true) but ends here in
    /// ShowError(EmptyText), and no request is sent.
    /// </summary>
    public void OnOk() =>
        GameFlowUtils.ValidateInputString(
            model.textPlayerName,
            OnAccepted,
            () => view.SetResult(false),
            () => ShowError(EmptyText),
            () => ShowError(InvalidText)
        );

    private void ShowError(string text)
    {
        // A dialog still shown for an earlier refusal goes first.
        modalGenericUIView?.Destroy();
        modalGenericUIView = ModalGenericUIView.AddView();
        var modal = modalGenericUIView.view;
        // OK and cancel both end here. The name entry takes touches again only after the dialog
        // has animated out and been destroyed.
        void Close() =>
            modal.ContaintsOut(() =>
            {
                modalGenericUIView.Destroy();
                modalGenericUIView = null;
                view.SetContaintsTouchEnable(true);
            });
        // This local hides the model property, so the hooks set here belong to the dialog and not
        // to the name entry.
        var model = new ViewModel.ModalGeneric { actOk = Close, actCancel = Close };
        model.InitializeError(text);
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();
    }

    private void OnAccepted()
    {
        // With both hooks gone, a second tap on OK cannot post the name again and a late edit is
        // no longer checked.
        model.actOk = null;
        model.actEdit = null;
        ServerUtils.SafeAbort(ref playerInitializeRequest);
        ShowLoading();
        // Kept in a local because the success callback needs it too: an error from storing the
        // response takes the same exception route as the request.
        var routes = FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter);
        playerInitializeRequest = ServerUtils.RequestPostAPI<
            PlayerInitializePostRequestPayload,
            PlayerInitializePostSuccessResponsePayload
        >(
            InitializeRoute,
            new PlayerInitializePostRequestPayload { name = model.textPlayerName },
            response =>
            {
                playerInitializeRequest = null;
                RemoveLoading();
                // A null result means the response was stored. With an error the tutorial step is
                // not reported and the name entry does not move on.
                if (GameData.instance.StorePlayerInitializePostSuccessResponsePayload(response) is { } error)
                {
                    routes.onExceptionError(error);
                    return;
                }
                RequestTutorialUpdate();
            },
            routes
        );
    }

    private void RequestTutorialUpdate()
    {
        ServerUtils.SafeAbort(ref tutorialUpdateRequest);
        ShowLoading();
        tutorialUpdateRequest = TutorialManager.instance.RequestTutorialUpdate(
            TutorialId.REGISTER_NAME,
            false,
            _ =>
            {
                tutorialUpdateRequest = null;
                RemoveLoading();
                // Must be set before StartMovie. A view without a key event component calls
                // OnFinished at once, and with a null hook the step would never be left.
                model.actOnFinished = OnToNext;
                view.ContaintsOut(view.StartMovie);
            },
            FatalErrorStateTransition,
            parameter
        );
    }

    /// <summary>
    /// Runs after the step was reported. No next step, or one that is not a scenario, leads home.
    /// </summary>
    public void OnToNext()
    {
        var next = TutorialManager.instance.GetNext();
        if (next is not null && TutorialManager.IsScenarioTutorial(next.masterTutorialId))
            parameter.storyScenarioStateTransition.Transite(StoryScenarioState.From(parameter, next));
        else
            parameter.homeStateTransition.Transite(new HomeStateParameter(parameter));
    }

    private void ShowLoading()
    {
        // Removing first keeps a single loading view when one request follows another.
        RemoveLoading();
        SeeThroughLoadingUIView.Show(ref loadingUIView);
    }

    private void RemoveLoading()
    {
        // The loading view is shown only while a request is out.
        loadingUIView?.Destroy();
        loadingUIView = null;
    }
}
