using Affordance;

/// <summary>
/// Puts the controlled player at the point with offset 1 and every NPC member at offset 4, all facing the point's yaw;
/// offsets 2 and 3 are carried but not read.
/// </summary>
public class SetPlayerPositionOperator : Operator<SetPlayerPositionOperatorParameter>
{
    public SetPlayerPositionOperator(SetPlayerPositionOperatorParameter parameter)
        : base(parameter) { }

    public override void Enter()
    {
        var state = GimmickContext.State;
        var p = Parameter.Position;
        if (state.Player != null)
        {
            state.Player.transform.position = p + Parameter.PlayerPositionOffset1;
            GimmickContext.FaceYaw(state.Player.transform, Parameter.PlayerRotation);
        }
        foreach (var npc in state.partyManager.NPCList)
        {
            npc.transform.position = p + Parameter.PlayerPositionOffset4;
            GimmickContext.FaceYaw(npc.transform, Parameter.PlayerRotation);
        }
    }
}
