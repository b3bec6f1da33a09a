namespace Nemor;

/// <summary>The notice under the law on payment services, in the web view. A page error closes the dialog and reports the web view's text.</summary>
public abstract class SettlementLawViewState<P> : LegalNoticeViewState<P>
    where P : class, CHFSM.Parameter, SettlementLawViewStateParameter
{
    protected override string NoticeTitle => GameFlowUtils.WEBVIEW_TITLE_SETTLEMENT_LAW;

    protected override string NoticeAddress => GameFlowUtils.WEBVIEW_URL_SETTLEMENT_LAW;
}
