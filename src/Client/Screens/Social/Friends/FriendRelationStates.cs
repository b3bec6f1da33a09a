/*
 * Carries out a follow, an unfollow or a follower removal from the question to the completion
 * dialog. Each of the three flow states builds a FriendRelationFlow on entry, giving it the
 * request and the transitions as callbacks, and releases it on exit. The flow opens the dialog,
 * sends on OK, updates the friend view and then calls toComplete, or toWarning for a warning
 * answer. The completion states and the follow's failure share FriendNoticeState, which shows its
 * dialog through FriendNotice. All of these states, the warning ones included, go back to
 * FriendTopState.
 */
using System.Globalization;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// One change of the follow relation: a question, the request, the friend view refreshed and the completion dialog.
/// A warning answer goes to the flow's warning state; cancel or a refusal before sending goes back to the top.
/// Each flow differs only by its texts, its request and what follows a success.
/// </summary>
public sealed class FriendRelationFlow(
    System.Func<FriendStateMachineParameter> parameter,
    FatalErrorStateTransition fatalErrorStateTransition,
    ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter,
    string confirmText,
    bool refreshBeforeClosing,
    bool fetchDetails,
    ulong playerId,
    System.Func<System.Action, System.Action<FailedResponsePayload>, IHttpRequest> send,
    System.Action toTop,
    System.Action toComplete,
    System.Action<FailedResponsePayload> toWarning
)
{
    /// <summary>
    /// The flow owns these handles and requests: at most one dialog, one loading view and one
    /// request of each kind at a time. Exit releases all four, whichever step the flow has reached.
    /// </summary>
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest actionRequest;
    public IHttpRequest playerRequest;

    public void Ask()
    {
        // Nothing is sent until OK is pressed. Cancel first plays the dialog out and only then
        // runs toTop, so the state is not left while its dialog is still closing.
        OpenDialog(
            new ModalGeneric
            {
                modalType = ModalGeneric.ModalType.OK_CANCEL,
                isDisplayHeader = true,
                textHeader = UIUtils.MODAL_TITLE_CONFIRM,
                textMain = confirmText,
                actOk = OnOk,
                actCancel = () => CloseDialog(toTop),
            }
        );
    }

    /// <summary>An error box whose close leads back to the top; nothing is sent.</summary>
    public void Refuse(string text)
    {
        // Both actions are bound to the same close, so however the box is answered the player ends
        // at the top. OnOk is never bound here, which is what keeps a refused change from being
        // sent.
        var model = new ModalGeneric { isDisplayHeader = true };
        model.InitializeError(text);
        model.actOk = () => CloseDialog(toTop);
        model.actCancel = () => CloseDialog(toTop);
        OpenDialog(model);
    }

    /// <summary>
    /// Called from the owning state's OnStateExit. Requests are aborted before the views go, so
    /// that no late answer works on a dialog or a state that has been left. It may run at any step,
    /// also after CloseDialog has already destroyed the dialog.
    /// </summary>
    public void Exit()
    {
        ServerUtils.SafeAbort(ref actionRequest);
        ServerUtils.SafeAbort(ref playerRequest);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        UIUtils.DestroyUIView(ref modalGenericUIView);
    }

    /// <summary>
    /// Sends the change and, when fetchDetails is set, chains the request for the player's details
    /// to its success. The question stays open under the loading view until Succeed or a warning
    /// closes it.
    /// </summary>
    private void OnOk()
    {
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        actionRequest = send(
            () =>
            {
                // Dropped as soon as it has answered, so that Exit aborts only a request still
                // under way.
                actionRequest = null;
                if (!fetchDetails)
                {
                    Succeed();
                    return;
                }
                // Friend.Update lists only players whose details have been received. Without this
                // fetch a newly followed player could be stored as a follow and still be missing
                // from the refreshed list.
                playerRequest = GameDataUtils.RequestPlayerInfoGet(
                    [playerId.ToString(CultureInfo.InvariantCulture)],
                    response =>
                    {
                        playerRequest = null;
                        // A store error leaves through the fatal-error handler and skips Succeed,
                        // so no completion is shown. The dialog and the loading view are then left
                        // for Exit to take down.
                        if (GameData.instance.StorePlayerGetByIdSuccessResponsePayload(response) is { } error)
                        {
                            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(
                                fatalErrorStateTransition,
                                titleStateTransitionRetainParameter
                            )(error);
                            return;
                        }
                        Succeed();
                    },
                    fatalErrorStateTransition,
                    titleStateTransitionRetainParameter
                );
            },
            warning =>
            {
                actionRequest = null;
                // The loading view is not hidden on this path; it stays until Exit. The friend
                // view is not refreshed either, as the change did not go through.
                CloseDialog(() => toWarning(warning));
            }
        );
    }

    /// <summary>
    /// The common end of both success paths, with or without the details request. Refresh must come
    /// before toComplete in either order: leaving the state clears the parameter that Refresh
    /// reads, and the lists would then not be redrawn.
    /// </summary>
    private void Succeed()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        // True redraws the lists while the question is still on screen, as the unfollow and the
        // follower removal ask for; false redraws them once it has played out, as the follow does.
        if (refreshBeforeClosing)
        {
            Refresh();
            CloseDialog(toComplete);
            return;
        }
        CloseDialog(() =>
        {
            Refresh();
            toComplete();
        });
    }

    private void Refresh()
    {
        // The friend view comes from the view pool and is missing when its template did not load; the relation is
        // stored all the same and only the drawing is passed over.
        if (parameter()?.friendUIView?.view is { } view)
            FriendTopState.RefreshFriendView(view);
    }

    /// <summary>
    /// Any dialog still held is destroyed first, since the field keeps one handle and overwriting
    /// it would leave the earlier view without an owner.
    /// </summary>
    private void OpenDialog(ModalGeneric model)
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var view = modalGenericUIView.view;
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>
    /// Destroys the dialog before running the callback, because the callback usually changes the
    /// state and so reaches Exit, which then finds the handle already released.
    /// </summary>
    private void CloseDialog(System.Action then) =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(modalGenericUIView, () =>
        {
            UIUtils.DestroyUIView(ref modalGenericUIView);
            then();
        });
}

/// <summary>Follows a player after the capacity and the already-followed checks and a question.</summary>
public partial class FriendFollowState
{
    public const string CapacityText = "フォロー数が上限に達しているため\nフォローできません";
    public const string AlreadyText = "すでにフォローしているため\nフォローできません";
    public const string ConfirmText = "フォローしますか？";

    public FriendRelationFlow flow;

    public override void OnStateEnter(FriendFollowStateParameter parameter)
    {
        this.parameter = parameter;
        // The callbacks that read this.parameter get the field as it stands when they run, null
        // after the exit; the request lambda uses the method's argument, which stays set for as
        // long as the request needs it.
        flow = new FriendRelationFlow(
            () => this.parameter,
            FatalErrorStateTransition,
            parameter,
            ConfirmText,
            refreshBeforeClosing: false,
            fetchDetails: true,
            parameter.followPlayerId,
            (onSuccess, onWarning) =>
                GameDataUtils.RequestFollowPlayer(
                    parameter.followPlayerId,
                    onSuccess,
                    onWarning,
                    FatalErrorStateTransition,
                    parameter
                ),
            () => FriendTopStateTransition.Transite(new FriendTopStateParameter(this.parameter)),
            () => FriendFollowCompleteStateTransition.Transite(new FriendFollowCompleteStateParameter(this.parameter)),
            warning =>
                FriendFollowWarningStateTransition.Transite(
                    new FriendFollowWarningStateParameter(this.parameter, warning, UIViewPriority.Modal)
                )
        );
        // The refusal is worked out from the store before any question, so a follow that cannot
        // succeed costs no request.
        if (RefusalOf(parameter.followPlayerId) is { } refusal)
            flow.Refuse(refusal);
        else
            flow.Ask();
    }

    /// <summary>Why a follow of <paramref name="playerId"/> cannot be asked for, or null when it can.</summary>
    public static string RefusalOf(ulong playerId)
    {
        // The capacity is tested first, so it is the reason given when both apply. With a capacity
        // of 50, a count of 49 passes and a count of 50 is refused.
        if (GameData.instance.followCount >= GameDataUtils.GetPlayerFollowCapacity())
            return CapacityText;
        if (GameData.instance.followPlayers.ContainsKey(playerId))
            return AlreadyText;
        return null;
    }

    /// <summary>
    /// The flow is released before the parameter is cleared. The null check lets an exit pass when
    /// no flow was built.
    /// </summary>
    public override void OnStateExit()
    {
        flow?.Exit();
        flow = null;
        parameter = null;
    }
}

/// <summary>Unfollows a followed player after a question.</summary>
public partial class FriendUnfollowState
{
    public const string ConfirmText = "フォローを解除しますか？";

    public FriendRelationFlow flow;

    public override void OnStateEnter(FriendUnfollowStateParameter parameter)
    {
        this.parameter = parameter;
        // Unlike the follow, this redraws before the question closes. The player's details are
        // fetched again here too, so the completion waits for two answers.
        flow = new FriendRelationFlow(
            () => this.parameter,
            FatalErrorStateTransition,
            parameter,
            ConfirmText,
            refreshBeforeClosing: true,
            fetchDetails: true,
            parameter.followPlayerId,
            (onSuccess, onWarning) =>
                GameDataUtils.RequestUnfollowPlayer(
                    parameter.followPlayerId,
                    onSuccess,
                    onWarning,
                    FatalErrorStateTransition,
                    parameter
                ),
            () => FriendTopStateTransition.Transite(new FriendTopStateParameter(this.parameter)),
            () =>
                FriendUnfollowCompleteStateTransition.Transite(
                    new FriendUnfollowCompleteStateParameter(this.parameter)
                ),
            warning =>
                FriendUnfollowWarningStateTransition.Transite(
                    new FriendUnfollowWarningStateParameter(this.parameter, warning, UIViewPriority.Modal)
                )
        );
        // No check against the store comes before the question, unlike in the follow state.
        flow.Ask();
    }

    public override void OnStateExit()
    {
        flow?.Exit();
        flow = null;
        parameter = null;
    }
}

/// <summary>Removes a follower after a question.</summary>
public partial class FriendFollowerRemoveState
{
    public const string ConfirmText = "フォロワーを解除しますか？";

    public FriendRelationFlow flow;
    /// <summary>
    /// Held apart from the flow's actionRequest and set only by RemoveFollower, so the exit has to
    /// abort it separately.
    /// </summary>
    private IHttpRequest removeRequest;

    public override void OnStateEnter(FriendFollowerRemoveStateParameter parameter)
    {
        this.parameter = parameter;
        // With fetchDetails false the completion follows the delete's answer directly, and the
        // player id handed to the flow goes unused.
        flow = new FriendRelationFlow(
            () => this.parameter,
            FatalErrorStateTransition,
            parameter,
            ConfirmText,
            refreshBeforeClosing: true,
            fetchDetails: false,
            parameter.followerPlayerId,
            (onSuccess, onWarning) =>
                GameDataUtils.RequestFollowerDelete(
                    parameter.followerPlayerId,
                    onSuccess,
                    onWarning,
                    FatalErrorStateTransition,
                    parameter
                ),
            () => FriendTopStateTransition.Transite(new FriendTopStateParameter(this.parameter)),
            () =>
                FriendFollowerRemoveCompleteStateTransition.Transite(
                    new FriendFollowerRemoveCompleteStateParameter(this.parameter)
                ),
            warning =>
                FriendFollowerRemoveWarningStateTransition.Transite(
                    new FriendFollowerRemoveWarningStateParameter(this.parameter, warning, UIViewPriority.Modal)
                )
        );
        flow.Ask();
    }

    /// <summary>The follower removal on its own, holding its request (the flow above sends its own).</summary>
    public void RemoveFollower(
        ulong followerPlayerId,
        System.Action onSuccess,
        System.Action<FailedResponsePayload> onWarning
    )
    {
        // A second call replaces the request held; the earlier one is ended first, so that none runs on unheld past
        // the state's exit and answers into a state already left.
        ServerUtils.SafeAbort(ref removeRequest);
        removeRequest = GameDataUtils.RequestFollowerDelete(
            followerPlayerId,
            onSuccess,
            onWarning,
            FatalErrorStateTransition,
            parameter
        );
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref removeRequest);
        flow?.Exit();
        flow = null;
        parameter = null;
    }
}

/// <summary>A dialog of one OK button whose close leads back to the friend top.</summary>
public sealed class FriendNotice
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    /// <summary>
    /// Shows the model and runs onClosed once the dialog has played out and been destroyed. It
    /// replaces whatever actions the model carried, so callers need not set them.
    /// </summary>
    public void Open(ModalGeneric model, System.Action onClosed)
    {
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var view = modalGenericUIView.view;
        void Close() => UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(modalGenericUIView, () =>
            {
                UIUtils.DestroyUIView(ref modalGenericUIView);
                onClosed();
            });
        model.actOk = Close;
        model.actCancel = Close;
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>
    /// Leaves the button actions unset, as Open binds them.
    /// </summary>
    public static ModalGeneric Done(string header, string text) =>
        new()
        {
            modalType = ModalGeneric.ModalType.OK,
            isDisplayHeader = true,
            textHeader = header,
            textMain = text,
        };

    /// <summary>
    /// Takes the dialog down from outside, without running onClosed: the actions are cleared first,
    /// so a state left by another way does not also ask for the top.
    /// </summary>
    public void Close()
    {
        // After its OK the dialog has already gone: there is nothing to unbind then.
        if (modalGenericUIView?.view is { } view)
        {
            view.viewModel.actOk = null;
            view.viewModel.actCancel = null;
        }
        UIUtils.DestroyUIView(ref modalGenericUIView);
    }
}

/// <summary>
/// A state that is one dialog of one OK button, whose close leads back to the friend top: the completions of the three
/// flows and the follow's failure.
/// </summary>
public abstract class FriendNoticeState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
{
    public P parameter;
    public readonly FriendNotice notice = new();

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        // The parameter must be set before this call, since Dialog may read it, as the follow's
        // failure does. OnBack reads it only later, when the dialog has closed and before the exit
        // clears it.
        notice.Open(Dialog(), OnBack);
    }

    public override void OnStateExit()
    {
        notice.Close();
        parameter = null;
    }

    /// <summary>
    /// Called once per entry, and must return a new model each time, because Open writes its
    /// actions into it.
    /// </summary>
    public abstract ModalGeneric Dialog();

    public abstract void OnBack();
}

public partial class FriendFollowCompleteState
{
    public override ModalGeneric Dialog() => FriendNotice.Done("フォロー完了", "フォローしました");

    public override void OnBack() => FriendTopStateTransition.Transite(new FriendTopStateParameter(parameter));
}

public partial class FriendUnfollowCompleteState
{
    public override ModalGeneric Dialog() => FriendNotice.Done("フォロー解除完了", "フォローを解除しました");

    public override void OnBack() => FriendTopStateTransition.Transite(new FriendTopStateParameter(parameter));
}

public partial class FriendFollowerRemoveCompleteState
{
    public override ModalGeneric Dialog() => FriendNotice.Done("フォロワー解除完了", "フォロワーを解除しました");

    public override void OnBack() => FriendTopStateTransition.Transite(new FriendTopStateParameter(parameter));
}

/// <summary>An error box with the parameter's message; no edge of the follow flow leads here today.</summary>
public partial class FriendFollowFailedState
{
    /// <summary>
    /// Builds the same kind of box as FriendRelationFlow.Refuse, but with the text from the
    /// parameter and the button actions left to FriendNotice.Open.
    /// </summary>
    public override ModalGeneric Dialog()
    {
        var model = new ModalGeneric { isDisplayHeader = true };
        model.InitializeError(parameter.errorMessage);
        return model;
    }

    public override void OnBack() => FriendTopStateTransition.Transite(new FriendTopStateParameter(parameter));
}

public partial class FriendFollowWarningState
{
    /// <summary>
    /// Only the way back is set here; as in the other two warning states, the parameter is carried
    /// on into the top state's own.
    /// </summary>
    public override void OnBack() => FriendTopStateTransition.Transite(new FriendTopStateParameter(parameter));
}

public partial class FriendUnfollowWarningState
{
    public override void OnBack() => FriendTopStateTransition.Transite(new FriendTopStateParameter(parameter));
}

public partial class FriendFollowerRemoveWarningState
{
    public override void OnBack() => FriendTopStateTransition.Transite(new FriendTopStateParameter(parameter));
}
