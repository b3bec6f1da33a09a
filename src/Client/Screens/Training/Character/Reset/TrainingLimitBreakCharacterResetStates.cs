using Engine;
using Nemor.ViewModel;
using ResetType = Nemor.ViewModel.ModalUseResetItemConfirm.ResetType;

namespace Nemor;

/// <summary>Asks before a reset item is spent on the limit breaks: the item, its stock, and the seals and lamp oil
/// that come back.</summary>
public partial class TrainingLimitBreakCharacterResetState
{
    protected override ResetType Reset => ResetType.LimitBreak;
}

/// <summary>
/// Sends the limit reset with the list the player saw; after the store took the answer the screen shows the reset
/// caps and plays the reset with its popup, the held items are fetched, and the screen is read again.
/// </summary>
public partial class TrainingLimitBreakCharacterResetEnforceState
{
    protected override IHttpRequest Send(System.Action onSuccess, System.Action<FailedResponsePayload> onWarning) =>
        GameDataUtils.RequestCharacterInitLimit(
            parameter.targetCharacterId,
            parameter.gainItems,
            onSuccess,
            onWarning,
            FatalErrorStateTransition,
            parameter
        );

    protected override void PlayReset(System.Action onFinished)
    {
        var view = parameter.enhanceLimitBreakUIView.view;
        view.viewModel.before = TrainingLimitBreakCharacterMainState.AtCap(parameter.targetCharacterId, 0);
        view.viewModel.after = TrainingLimitBreakCharacterMainState.AtCap(parameter.targetCharacterId, 1);
        view.viewModel.actResetFinished = onFinished;
        view.StartResetMovie();
    }

    protected override void ForgetReset()
    {
        parameter.enhanceLimitBreakUIView.view.viewModel.actResetFinished = null;
    }

    protected override void OnRefreshing() => parameter.enhanceLimitBreakUIView.view.SetContaintsTouchEnable(false);
}
