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
        // None until a controller has made its state: a controller with an action machine of its own hands on the state
        // it was given, which is none at the first scene. A battle scene without a touch machine has none to ask.
        var battle = Kernel.I.GetControllerState<BasicControllerState>();
        if (battle?.touchMachine != null && battle.touchMachine.Disabled)
            return;
        // All four flags are read before any is acted on, so a board that lacks one fails at every update, not
        // only on the updates whose earlier flags happen not to decide.
        var charging = board.GetBool("charging");
        var charge = board.GetBool("charge");
        var levelUp = board.GetBool("charge.level.up");
        var max = board.GetBool("charge.max");
        if (charging && !charge && mPlayer.IsCharge())
            mPlayer.RaiseOnBeginChargeEvent();
        else if (levelUp)
            mPlayer.RaiseOnChargeLevelUpEvent();
        else if (max)
            mPlayer.RaiseOnChargeMaxEvent();
        else if (!charging && charge)
            mPlayer.RaiseOnEndChargeEvent();
    }
}
