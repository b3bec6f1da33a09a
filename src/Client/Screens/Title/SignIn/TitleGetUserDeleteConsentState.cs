namespace Nemor;

/// <summary>After a declined take-over: asks whether to delete this device's game data and start afresh.</summary>
public partial class TitleGetUserDeleteConsentState
{
    public const string Header = "データ初期化確認";
    public const string Text =
        "ゲームデータを引き継がずに開始した場合、本端末にある\nゲームデータを削除して最初からゲームを開始します\n本当に最初からゲームを開始しますか？";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(TitleGetUserDeleteConsentStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = StartAfresh.Ask(
            ViewModel.ModalGeneric.ModalType.OK_CANCEL,
            Header,
            Text,
            OnToTitleAuthorizeAction,
            OnToTitleWaitActionAction
        );
    }

    public override void OnStateExit()
    {
        GenericModal.Destroy(ref modalGenericUIView);
        parameter = null;
    }

    // Agreeing forgets this device's account before the authorisation makes a new one.
    public void OnToTitleAuthorizeAction() => GenericModal.FadeOut(modalGenericUIView, () =>
        {
            StartAfresh.Reset();
            OnToTitleAuthorize();
        });

    public void OnToTitleWaitActionAction() => GenericModal.FadeOut(modalGenericUIView, OnToTitleWaitAction);

    public void OnToTitleAuthorize() =>
        TitleAuthorizeStateTransition.Transite(new TitleAuthorizeStateParameter(parameter));

    public void OnToTitleWaitAction() =>
        TitleWaitActionStateTransition.Transite(new TitleWaitActionStateParameter(parameter, false));
}
