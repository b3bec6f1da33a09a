/*
 * Runs the first step of the take-over, from typed ID and password to the account confirmation. OK
 * fades the input out and starts Check; a refusal goes to one of three message states, a success
 * to OnVerified, which gathers this device's id and balance if it is authorized. LookUp then
 * fetches the players and OnToConfirm moves on with everything collected. The parameter field
 * doubles as the sign that an entry is still current, and OnStateExit clears it together with the
 * views and the running request.
 */
using CorvelGameLib;
using Engine;

namespace Nemor;

/// <summary>
/// The take-over's input: the ID and password go to the payment service as typed, which answers with the source
/// account or a code. A passed check looks up the source player (and this device's own, when it has an account) on
/// the game server before the confirmation. Each entry makes a new, empty input.
/// </summary>
public partial class TitleSupportMenuTakeOverAccountTopState
{
    /// <summary>
    /// OnCheckFailed compares the payment service's code with these two; every other code takes the
    /// general error path.
    /// </summary>
    public const int WrongIdOrPasswordCode = 7004;
    public const int LockedCode = 7005;
    public const string PlayerLookupRoute = ApiRoutes.PlayerLookup;

    public UIView.Handler<ModalTakeOverUIView> modalTakeOverUIView;
    public UIView.Handler<ModalWebViewUIView> modalWebViewUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    /// <summary>
    /// Holds the player lookup only while it runs: LookUp sets it, its success callback clears it,
    /// and OnStateExit aborts whatever is left.
    /// </summary>
    public IHttpRequest playerNaRequest;

    private ModalTakeOverUIView input => modalTakeOverUIView.view;

    public override void OnStateEnter(TitleSupportMenuTakeOverAccountTopStateParameter parameter)
    {
        this.parameter = parameter;
        modalTakeOverUIView = TakeOverSteps.AddView<ModalTakeOverUIView>(
            parameter.modalTakeOverUIAssetLoader,
            TakeOverSteps.InputPriority
        );
        var modal = input;
        modal.viewModel = new ViewModel.ModalTakeOver
        {
            actOk = () => modal.ContaintsOut(Check),
            actCancel = () => modal.ContaintsOut(() => TakeOverSteps.ToSupportMenuTop(this.parameter)),
            actProcedure = () => OpenHowToTakeOverWebView(() => modal.SetContaintsTouchEnable(true)),
        };
        modal.Initialize();
        modal.ContaintsIn();
    }

    /// <summary>Shows the take-over guide over the input; back closes it and calls <paramref name="onClose"/>. A page
    /// that fails to load stops the entry through the fatal-error dialog.</summary>
    public virtual void OpenHowToTakeOverWebView(System.Action onClose)
    {
        // Made now from this entry's parameter, so the page's error handler does not depend on the
        // field, which OnStateExit sets to null.
        var onFatal = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);
        modalWebViewUIView = TakeOverSteps.AddView<ModalWebViewUIView>(
            parameter.modalWebViewUIViewUIAssetLoader,
            TakeOverSteps.ConfirmPriority
        );
        var view = modalWebViewUIView.view;
        view.viewModel.UpdateExternal(
            GameFlowUtils.WEBVIEW_TITLE_HOW_TO_TAKEOVER,
            RuntimeConfiguration.MigrationPath,
            ""
        );
        // The guide is destroyed only after its fade-out, and onClose comes last; for the input's
        // procedure button that call makes the input touchable again.
        view.viewModel.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalWebViewUIView, ViewModel.ModalWebView>(modalWebViewUIView, () =>
            {
                UIUtils.DestroyUIView(ref modalWebViewUIView);
                onClose();
            });
        // The page's own message goes to the log alone; the fatal route receives the fixed
        // WEBVIEW_ERROR_MESSAGE.
        view.viewModel.actOnError = message =>
        {
            Log.Error(message);
            onFatal(new System.Exception(GameFlowUtils.WEBVIEW_ERROR_MESSAGE));
        };
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>
    /// The guide, the loading view and the request may each be absent here, so they go through
    /// helpers that take the field by reference. Setting the parameter to null also retires payment
    /// callbacks still under way, since it no longer equals the one they captured.
    /// </summary>
    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref playerNaRequest);
        modalTakeOverUIView.Destroy();
        modalTakeOverUIView = null;
        UIUtils.DestroyUIView(ref modalWebViewUIView);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }

    // The ID and password go as typed: the payment service decides what is valid.
    private void Check()
    {
        var model = input.viewModel;
        // Stays up through the check, the account queries and the lookup; OnToConfirm hides it on
        // success, OnStateExit on every other way out.
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        // Captured so that an answer can be matched to the entry that asked: after an exit the
        // field is null, after a new entry with another parameter it differs, and the answer is
        // dropped.
        var current = parameter;
        Payment.verifyMigrationCode(
            model.textId,
            model.textPassword,
            result =>
            {
                if (parameter == current)
                    OnVerified(result);
            },
            (code, _) =>
            {
                if (parameter == current)
                    OnCheckFailed(code);
            }
        );
    }

    private void OnCheckFailed(int code)
    {
        // For example, 7004 leads to the wrong-input message and 7005 to the locked one, both with
        // fixed texts, so no code is passed on; 7006 would fall to the default, which carries the
        // code and its looked-up message.
        switch (code)
        {
            case WrongIdOrPasswordCode:
                TitleSupportMenuTakeOverAccountInputFailureStateTransition.Transite(
                    new TitleSupportMenuTakeOverAccountInputFailureStateParameter(parameter)
                );
                break;
            case LockedCode:
                TitleSupportMenuTakeOverAccountInputFailureLockedStateTransition.Transite(
                    new TitleSupportMenuTakeOverAccountInputFailureLockedStateParameter(parameter)
                );
                break;
            default:
                TitleSupportMenuTakeOverAccountInputErrorStateTransition.Transite(
                    new TitleSupportMenuTakeOverAccountInputErrorStateParameter(
                        parameter,
                        code,
                        FatalErrorStateTransitionExtends.GetGamelibErrorMessage(code)
                    )
                );
                break;
        }
    }

    private void OnVerified(MigrationCodeVerifyResult result)
    {
        var routes = FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter);
        var onGamelibError = FatalErrorStateTransitionExtends.GetGamelibErrorHandler(
            FatalErrorStateTransition,
            parameter
        );
        var current = parameter;
        // Without an authorized account there is nothing to be replaced: only the source player is
        // looked up, and the null id and balance make the confirmation leave out this device's
        // block.
        if (!Payment.isAuthorized())
        {
            // The library's result may come without a source id; the lookup then asks for none.
            LookUp(result.sourceXUID ?? "", routes, response => OnToConfirm(null, null, result, response));
            return;
        }
        // The queries run one after the other, balance only once the id has arrived, and each
        // callback checks the entry again because the state may be left between them.
        Payment.queryXuid(
            xuid =>
            {
                if (parameter != current)
                    return;
                Payment.queryBalance(
                    balance =>
                    {
                        if (parameter != current)
                            return;
                        // One request covers both players: own id "12" and source "34" give
                        // "12,34". A null source id adds nothing in the concatenation, leaving
                        // "12,".
                        LookUp(xuid.getXuid() + "," + result.sourceXUID, routes, response =>
                            OnToConfirm(xuid, balance, result, response)
                        );
                    },
                    // The library's failure may come without a message; the error route takes a text.
                    (code, message) =>
                    {
                        if (parameter == current)
                            onGamelibError(code, message ?? "");
                    },
                    -1
                );
            },
            // As above: a failure without a message passes on an empty text.
            (code, message) =>
            {
                if (parameter == current)
                    onGamelibError(code, message ?? "");
            }
        );
    }

    private void LookUp(
        string ids,
        FatalErrorRoutes routes,
        System.Action<PlayersGetSuccessResponsePayload> onSuccess
    ) =>
        playerNaRequest = ServerAPI.RequestUnsignedGet<PlayersGetSuccessResponsePayload>(
            ApiRoutes.Fill(PlayerLookupRoute, ids),
            response =>
            {
                // Cleared before the callback, because onSuccess changes state and OnStateExit
                // would otherwise abort a request that has already answered.
                playerNaRequest = null;
                onSuccess(response);
            },
            routes.onResponseError,
            null,
            routes.onServerError,
            routes.onTimeoutError,
            routes.onExceptionError
        );

    private void OnToConfirm(
        Xuid xuid,
        Balance balance,
        MigrationCodeVerifyResult result,
        PlayersGetSuccessResponsePayload response
    )
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        TitleSupportMenuTakeOverAccountConfirmAccountStateTransition.Transite(
            new TitleSupportMenuTakeOverAccountConfirmAccountStateParameter(parameter, xuid, balance, result, response)
        );
    }
}
