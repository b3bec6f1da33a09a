namespace Nemor;

/// <summary>A warning answer of the follow request: the server's message, then back to the offer.</summary>
public partial class BattleResultGrowthFollowWarningState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(BattleResultGrowthFollowWarningStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = BattleWarningDialog.Open(parameter.failedResponsePayload, parameter.priority, OnBack);
    }

    public override void OnStateExit()
    {
        BattleWarningDialog.Close(ref modalGenericUIView);
        parameter = null;
    }

    public void OnBack() =>
        BattleResultGrowthFollowStateTransition.Transite(new BattleResultGrowthFollowStateParameter(parameter, false));
}
