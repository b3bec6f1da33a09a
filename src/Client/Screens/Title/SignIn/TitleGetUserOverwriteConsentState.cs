namespace Nemor;

/// <summary>The account was taken over to another device: asks whether to start afresh here.</summary>
public partial class TitleGetUserOverwriteConsentState
{
    public const string Header = "引継ぎ完了";
    public const string Text =
        "本端末のゲームデータは別の端末に\n引継ぎが完了しております\n最初からゲームを開始しますか？\n\n※データ引継ぎに心当たりがない場合は\n【いいえ】を選択し、タイトル画面右下の\nサポートボタンよりお問い合わせください";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(TitleGetUserOverwriteConsentStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = StartAfresh.Ask(
            ViewModel.ModalGeneric.ModalType.YES_NO,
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
