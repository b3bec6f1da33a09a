namespace Nemor;

/// <summary>The help pages in the web view over the title; back returns to the support menu, and a page that cannot be
/// shown goes to the error dialog.</summary>
public partial class TitleSupportMenuFAQState
{
    public override string title => GameFlowUtils.WEBVIEW_TITLE_FAQ;

    public override string url => GameFlowUtils.WEBVIEW_URL_FAQ;

    protected override PrimitiveAssetLoader<Engine.SceneObject> modalLoader =>
        parameter.modalWebViewUIViewUIAssetLoader;

    public override void OnBack() =>
        TitleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));

    public override void OnError(string message) =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(
            new System.Exception(message)
        );
}
