using Engine;
using Nemor.ViewModel;
using ResetType = Nemor.ViewModel.ModalUseResetItemConfirm.ResetType;

namespace Nemor;

/// <summary>Asks before a reset item is spent on the level: the item, its stock, and the lamp oil that comes back.</summary>
public partial class TrainingEnhanceCharacterResetState
{
    protected override uint TargetCharacterId => parameter.targetCharacterId;

    protected override ResetType Reset => ResetType.Level;

    protected override void ToEnforce(ItemAmountStruct[] gainItems) =>
        TrainingEnhanceCharacterResetEnforceStateTransition.Transite(
            new TrainingEnhanceCharacterResetEnforceStateParameter(parameter, gainItems)
        );

    protected override void ToMain() =>
        TrainingEnhanceCharacterMainStateTransition.Transite(new TrainingEnhanceCharacterMainStateParameter(parameter));
}

/// <summary>
/// Sends the level reset with the list the player saw; after the store took the answer the screen plays the reset
/// and its popup, the held items are fetched so the rows show what came back, and the screen is read again. A
/// warning (the character changed meanwhile) shows its message and asks again.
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

    private void OnSuccess()
    {
        request = null;
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        var view = parameter.enhanceReinforceCharacterUIView.view;
        view.viewModel.actResetFinished = OnResetFinished;
        view.StartResetMovie();
    }

    private void OnResetFinished()
    {
        seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView(UIViewPriority.SeeThroughLoading);
        request = CharacterResetConfirm.RefreshItems(
            () =>
            {
                request = null;
                TrainingEnhanceCharacterMainStateTransition.Transite(
                    new TrainingEnhanceCharacterMainStateParameter(parameter)
                    {
                        setupType = TrainingEnhanceCharacterMainStateParameter.SetupType.Update,
                    }
                );
            },
            Routes
        );
    }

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
