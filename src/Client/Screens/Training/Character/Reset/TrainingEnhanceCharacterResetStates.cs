using Engine;
using Nemor.ViewModel;
using ResetType = Nemor.ViewModel.ModalUseResetItemConfirm.ResetType;

namespace Nemor;

/// <summary>Asks before a reset item is spent on the level: the item, its stock, and the lamp oil that comes back.</summary>
public partial class TrainingEnhanceCharacterResetState
{
    public UIView.Handler<ModalUseResetItemConfirmUIView> modalUseResetItemConfirmUIView;

    public override void OnStateEnter(TrainingEnhanceCharacterResetStateParameter parameter)
    {
        this.parameter = parameter;
        modalUseResetItemConfirmUIView = CharacterResetConfirm.Open(
            parameter.targetCharacterId,
            ResetType.Level,
            result =>
                TrainingEnhanceCharacterResetEnforceStateTransition.Transite(
                    new TrainingEnhanceCharacterResetEnforceStateParameter(this.parameter, result)
                ),
            () =>
                TrainingEnhanceCharacterMainStateTransition.Transite(
                    new TrainingEnhanceCharacterMainStateParameter(this.parameter)
                )
        );
    }

    public override void OnStateExit()
    {
        CharacterResetConfirm.Close(ref modalUseResetItemConfirmUIView);
        parameter = null;
    }
}

/// <summary>
/// Sends the level reset with the list the player saw; after the store took the answer the held items are fetched
/// behind the same loading view, so the rows show what came back, then the screen plays the reset and its popup and
/// is read again at once: no request stands between the popup and the new level. A warning (the character changed
/// meanwhile) shows its message and asks again.
/// </summary>
public partial class TrainingEnhanceCharacterResetEnforceState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest request;

    private FatalErrorRoutes Routes =>
        FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter);

    public override void OnStateEnter(TrainingEnhanceCharacterResetEnforceStateParameter parameter)
    {
        this.parameter = parameter;
        seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView(UIViewPriority.SeeThroughLoading);
        request = GameDataUtils.RequestCharacterInitLevel(
            parameter.targetCharacterId,
            parameter.gainItems,
            OnSuccess,
            OnWarning,
            Routes
        );
    }

    public override void OnStateExit()
    {
        if (parameter?.enhanceReinforceCharacterUIView?.view is { } view)
            view.viewModel.actResetFinished = null;
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref request);
        parameter = null;
    }

    private void OnSuccess() => request = CharacterResetConfirm.RefreshItems(StartResetMovie, Routes);

    private void StartResetMovie()
    {
        request = null;
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        var view = parameter.enhanceReinforceCharacterUIView.view;
        view.viewModel.actResetFinished = OnResetFinished;
        view.StartResetMovie();
    }

    private void OnResetFinished() =>
        TrainingEnhanceCharacterMainStateTransition.Transite(
            new TrainingEnhanceCharacterMainStateParameter(parameter)
            {
                setupType = TrainingEnhanceCharacterMainStateParameter.SetupType.Update,
            }
        );

    private void OnWarning(FailedResponsePayload failed)
    {
        request = null;
        TrainingEnhanceCharacterResetEnforceWarningStateTransition.Transite(
            new TrainingEnhanceCharacterResetEnforceWarningStateParameter(parameter, failed)
            {
                priority = UIViewPriority.Modal,
            }
        );
    }
}

/// <summary>The warning of a reset whose list no longer matched; OK asks again with a fresh list.</summary>
public partial class TrainingEnhanceCharacterResetEnforceWarningState
{
    public override void OnBack() =>
        TrainingEnhanceCharacterResetStateTransition.Transite(
            new TrainingEnhanceCharacterResetStateParameter(parameter)
        );
}
