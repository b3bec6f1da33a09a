namespace Nemor;

/// <summary>The notice under the law on payment services, in the web view. A page error closes the dialog and reports the web view's text.</summary>
public abstract class SettlementLawViewState<P> : ExternalPageState<P>
    where P : class, CHFSM.Parameter, SettlementLawViewStateParameter
{
    public override string title => GameFlowUtils.WEBVIEW_TITLE_SETTLEMENT_LAW;

    public override string url => GameFlowUtils.WEBVIEW_URL_SETTLEMENT_LAW;
}
