using Engine;

namespace Nemor;

/// <summary>Opens the help pages and returns to the menu. This build has no in-game web view, so the page opens in the
/// device browser.</summary>
public partial class TitleSupportMenuFAQState
{
    public override void OnStateEnter(TitleSupportMenuFAQStateParameter parameter)
    {
        this.parameter = parameter;
        Application.OpenURL(GameFlowUtils.WEBVIEW_URL_FAQ);
        OnBack();
    }

    public override void OnStateExit() => parameter = null;

    public void OnBack() =>
        TitleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));
}
