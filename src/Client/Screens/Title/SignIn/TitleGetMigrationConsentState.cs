/*
 * Branches on Payment.isDeviceChanged() as the state is entered: false moves on to the
 * authorisation without a dialog, true opens one and waits for its answer. OK leads to the token
 * renewal, cancel to a second question about deleting this device's data, so declining alone
 * deletes nothing. Both answers fade the dialog out first and transit from the action handed to
 * the fade.
 */
using CorvelGameLib;

namespace Nemor;

/// <summary>The start of the sign-in chain: a device that changed since the account was made is offered a take-over
/// of its game data; an unchanged one goes straight on to the authorisation.</summary>
public partial class TitleGetMigrationConsentState
{
    public const string Header = "引継ぎ確認";
    public const string Text =
        "端末が変更されたため、\nゲームデータの引継ぎを行いますか？\n\n※引継ぎを行った場合、\n元の端末ではプレイできなくなります";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(TitleGetMigrationConsentStateParameter parameter)
    {
        // Stored before the branch, since every transition below builds the next state's parameter
        // from this field.
        this.parameter = parameter;
        if (!Payment.isDeviceChanged())
        {
            OnToTitleAuthorize();
            return;
        }
        modalGenericUIView = GenericModal.Open(
            UIViewPriority.Modal,
            ViewModel.ModalGeneric.ModalType.OK_CANCEL,
            Header,
            Text,
            OnToTitleUpdateUserTokenAction,
            OnToTitleGetUserDeleteConsentAction
        );
    }

    public override void OnStateExit()
    {
        // Exit also follows the unchanged-device path, on which this visit opened no dialog.
        GenericModal.Destroy(ref modalGenericUIView);
        parameter = null;
    }

    public void OnToTitleAuthorize() =>
        TitleAuthorizeStateTransition.Transite(new TitleAuthorizeStateParameter(parameter));

    public void OnToTitleUpdateUserTokenAction() => GenericModal.FadeOut(modalGenericUIView, OnToTitleUpdateUserToken);

    public void OnToTitleGetUserDeleteConsentAction() =>
        GenericModal.FadeOut(modalGenericUIView, OnToTitleGetUserDeleteConsent);

    public void OnToTitleUpdateUserToken() =>
        TitleUpdateUserTokenStateTransition.Transite(new TitleUpdateUserTokenStateParameter(parameter));

    public void OnToTitleGetUserDeleteConsent() =>
        TitleGetUserDeleteConsentStateTransition.Transite(new TitleGetUserDeleteConsentStateParameter(parameter));
}
