using CorvelGameLib;

namespace Nemor;

/// <summary>Renews the player's token for this device after an accepted take-over; a failure is told and leads back
/// to the title.</summary>
public partial class TitleUpdateUserTokenState
{
    public const string FailedText =
        "引継ぎに失敗したため、タイトル画面に戻ります\n\n※引継ぎIDを使った引き継ぎを行う場合、タイトル画面左下のサポートボタンよりデータ引継ぎを選択してください";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    // Counts the visits, so that an answer which arrives after the state was left finds another count and is dropped.
    private int visit;

    public override void OnStateEnter(TitleUpdateUserTokenStateParameter parameter)
    {
        this.parameter = parameter;
        var current = ++visit;
        Payment.updateUserToken(
            () =>
            {
                if (current != visit)
                    return;
                CorvelGameLib.KeywordFilter.Service.ResetAuthorization();
                OnToTitleAuthorize();
            },
            (_, _) =>
            {
                if (current != visit)
                    return;
                // Like every dialog of the sign-in, the notice keeps its header band, here with no text in it.
                modalGenericUIView = GenericModal.Open(
                    UIViewPriority.Modal,
                    ViewModel.ModalGeneric.ModalType.OK,
                    "",
                    FailedText,
                    OnToTitleWaitActionAction,
                    showHeader: true
                );
            }
        );
    }

    public override void OnStateExit()
    {
        visit++;
        GenericModal.Destroy(ref modalGenericUIView);
        parameter = null;
    }

    public void OnToTitleAuthorize() =>
        TitleAuthorizeStateTransition.Transite(new TitleAuthorizeStateParameter(parameter));

    public void OnToTitleWaitActionAction() => GenericModal.FadeOut(modalGenericUIView, OnToTitleWaitAction);

    public void OnToTitleWaitAction() =>
        TitleWaitActionStateTransition.Transite(new TitleWaitActionStateParameter(parameter, false));
}
