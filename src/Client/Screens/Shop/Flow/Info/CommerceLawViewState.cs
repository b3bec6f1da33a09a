namespace Nemor;

/// <summary>The notice under the law on commercial transactions, in the web view. A page error closes the dialog and reports the web view's text.</summary>
public abstract class CommerceLawViewState<P> : LegalNoticeViewState<P>
    where P : class, CHFSM.Parameter, CommerceLawViewStateParameter
{
    protected override string NoticeTitle => GameFlowUtils.WEBVIEW_TITLE_COMMERCE_LAW;

    protected override string NoticeAddress => GameFlowUtils.WEBVIEW_URL_COMMERCE_LAW;
}
