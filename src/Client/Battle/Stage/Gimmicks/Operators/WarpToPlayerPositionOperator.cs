/*
 * Snaps each NPC in the party list onto the player's exact position in a single pass on Enter, or
 * does nothing when the state has no player.
 */
using Affordance;

/// <summary>Brings the NPC party members to the controlled player.</summary>
public class WarpToPlayerPositionOperator : Operator<WarpToPlayerPositionOperatorParameter>
{
    public WarpToPlayerPositionOperator(WarpToPlayerPositionOperatorParameter parameter)
        : base(parameter) { }

    public override void Enter()
    {
        var state = GimmickContext.State;
        if (state.Player == null)
            return;
        foreach (var npc in state.partyManager.NPCList)
            npc.transform.position = state.Player.transform.position;
    }
}
