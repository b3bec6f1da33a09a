/*
 * Switches the member's tree to fighting by a flag that Enter raises and Exit clears. The planner
 * may pick it when an enemy exists and the player is not in control, and counts the enemy as gone
 * afterwards.
 */
namespace Corvel.GOAP;

/// <summary>Lets the member's tree fight: on until the next plan replaces it.</summary>
public class DefeatEnemyAction : PartyAction
{
    private const string ActivateKey = "goap.activate.enemy";

    public DefeatEnemyAction(Player player)
        : base(nameof(DefeatEnemyAction), player)
    {
        AddPrecondition(WorldState.PlayerControlExists, false);
        AddPrecondition(WorldState.EnemyExists, true);
        AddEffect(WorldState.EnemyExists, false);
    }

    public override void Enter()
    {
        SetBool(ActivateKey, true);
        // Comes after the flag, so the restarted tree finds it already raised.
        ResetTree();
        if (Battle != null)
            Battle.IsPlayerControlContinue = false;
    }

    public override void Exit()
    {
        SetBool(ActivateKey, false);
        if (!Battle.IsAutoPlayerNpcComboAction)
            ResetTree();
    }
}
