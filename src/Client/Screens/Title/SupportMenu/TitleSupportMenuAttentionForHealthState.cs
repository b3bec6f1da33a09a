using Engine;

namespace Nemor;

/// <summary>Opens the health notice and returns to the menu. This build has no in-game web view, so the page opens in the
/// device browser.</summary>
public partial class TitleSupportMenuAttentionForHealthState
{
    public override void OnStateEnter(TitleSupportMenuAttentionForHealthStateParameter parameter)
    {
        this.parameter = parameter;
        Application.OpenURL(GameFlowUtils.WEBVIEW_URL_ATTENTION_FOR_HEALTH);
        OnBack();
    }

    public override void OnStateExit() => parameter = null;

    public void OnBack() =>
        TitleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));
}
