namespace Nemor;

/// <summary>The notice under the law on commercial transactions, in the web view. A page error closes the dialog and reports the web view's text.</summary>
public abstract class CommerceLawViewState<P> : ExternalPageState<P>
    where P : class, CHFSM.Parameter, CommerceLawViewStateParameter
{
    public override string title => GameFlowUtils.WEBVIEW_TITLE_COMMERCE_LAW;

    public override string url => GameFlowUtils.WEBVIEW_URL_COMMERCE_LAW;
}
