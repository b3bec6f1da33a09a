using Corvel.BehaviourTree;

/// <summary>Turns the board's charge flags into the controlled player's charge events, one per update.</summary>
public class UpdateChargeService : IService
{
    private UpdateChargeServiceParameter m_param = new();
    private Player mPlayer;

    public void SetParam(object param) => m_param = (UpdateChargeServiceParameter)param;

    public void Install(BlackBoard board) => mPlayer = board.GetSceneObject(GameNodes.OwnerKey).GetComponent<Player>();

    public void Execute(BlackBoard board, NodeStatus status, float deltaTime)
    {
        var battle = Kernel.I?.GetControllerState<BasicControllerState>();
        if (battle?.touchMachine != null && battle.touchMachine.Disabled)
            return;
        var charging = board.GetBool("charging");
        var charge = board.GetBool("charge");
        if (charging && !charge && mPlayer.IsCharge())
            mPlayer.RaiseOnBeginChargeEvent();
        else if (board.GetBool("charge.level.up"))
            mPlayer.RaiseOnChargeLevelUpEvent();
        else if (board.GetBool("charge.max"))
            mPlayer.RaiseOnChargeMaxEvent();
        else if (!charging && charge)
            mPlayer.RaiseOnEndChargeEvent();
    }
}
