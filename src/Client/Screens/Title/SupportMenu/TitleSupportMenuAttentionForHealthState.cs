namespace Nemor;

/// <summary>The notice on playing in good health, in the web view over the title; back returns to the support menu,
/// and a page that cannot be shown goes to the error dialog.</summary>
public partial class TitleSupportMenuAttentionForHealthState
{
    public override string title => GameFlowUtils.WEBVIEW_TITLE_ATTENTION_FOR_HEALTH;

    public override string url => GameFlowUtils.WEBVIEW_URL_ATTENTION_FOR_HEALTH;

    protected override PrimitiveAssetLoader<Engine.SceneObject> modalLoader =>
        parameter.modalWebViewUIViewUIAssetLoader;

    public override void OnBack() =>
        TitleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));

    public override void OnError(string message) =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(
            new System.Exception(message)
        );
}
