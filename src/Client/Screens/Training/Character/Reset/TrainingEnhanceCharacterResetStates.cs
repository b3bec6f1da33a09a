using Engine;
using Nemor.ViewModel;
using ResetType = Nemor.ViewModel.ModalUseResetItemConfirm.ResetType;

namespace Nemor;

/// <summary>Asks before a reset item is spent on the level: the item, its stock, and the lamp oil that comes back.</summary>
public partial class TrainingEnhanceCharacterResetState
{
    protected override ResetType Reset => ResetType.Level;
}

/// <summary>
/// Sends the level reset with the list the player saw; after the store took the answer the held items are fetched
/// behind the same loading view, so the rows show what came back, then the screen plays the reset and its popup and
/// is read again at once: no request stands between the popup and the new level. A warning (the character changed
/// meanwhile) shows its message and asks again.
/// </summary>
public partial class TrainingEnhanceCharacterResetEnforceState
{
    protected override bool WaitsUnderLoading => true;

    protected override bool RefreshesBeforeStaging => true;

    protected override IHttpRequest Send(System.Action onSuccess, System.Action<FailedResponsePayload> onWarning) =>
        GameDataUtils.RequestCharacterInitLevel(
            parameter.targetCharacterId,
            parameter.gainItems,
            onSuccess,
            onWarning,
            FatalErrorStateTransition,
            parameter
        );

    protected override void PlayReset(System.Action onFinished)
    {
        var view = parameter.enhanceReinforceCharacterUIView.view;
        view.viewModel.actResetFinished = onFinished;
        view.StartResetMovie();
    }

    protected override void ForgetReset()
    {
        parameter.enhanceReinforceCharacterUIView.view.viewModel.actResetFinished = null;
    }
}
