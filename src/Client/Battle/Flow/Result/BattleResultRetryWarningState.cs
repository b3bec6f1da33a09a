namespace Nemor;

/// <summary>A warning answer of the retry's quest start: the server's message, then out of the battle.</summary>
public partial class BattleResultRetryWarningState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(BattleResultRetryWarningStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = BattleWarningDialog.Open(parameter.failedResponsePayload, parameter.priority, OnBack);
    }

    public override void OnStateExit()
    {
        BattleWarningDialog.Close(ref modalGenericUIView);
        parameter = null;
    }

    public void OnBack() => BattleExits.Leave(parameter, BattleNextSceneLoadingStateParameter.TransitionType.Normal);
}
