namespace Nemor;

/// <summary>The notice on playing in good health, in the web view over the title; back returns to the support menu,
/// and a page that cannot be shown goes to the error dialog.</summary>
public partial class TitleSupportMenuAttentionForHealthState
{
    public override string title => GameFlowUtils.WEBVIEW_TITLE_ATTENTION_FOR_HEALTH;

    public override string url => GameFlowUtils.WEBVIEW_URL_ATTENTION_FOR_HEALTH;

    // The web view comes from the title's own loader, at the base's priority.
    public override UIView.Handler<ModalWebViewUIView> CreateModalWebViewUIView() =>
        PublisherPage.AddModal(parameter.modalWebViewUIViewUIAssetLoader, uiViewPriority);

    // An outside page: its address unchanged, with no script and no request headers of the game server.
    public override void Initialize() => modalWebViewUIView.view.viewModel.UpdateExternal(title, url, "");

    public override void OnBack() =>
        TitleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));

    public override void OnError(string message) =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(
            new System.Exception(message)
        );
}
