/*
 * Adds a planner with four actions to each playable party member and leaves it disabled, so this
 * step alone starts no auto play.
 */
using Corvel.GOAP;

namespace Corvel.StageBuilder;

/// <summary>Gives every party member but the supporter a goal planner for auto play, switched off.</summary>
public class SetupGOAPOperator : TaskOperator
{
    private static readonly string[] Facts =
    [
        "UncheckedGimmickExists",
        "EnemyExists",
        "UncheckedTreasureExists",
        "PlayerControlExists",
    ];

    public override void Enter(Environment env)
    {
        foreach (var character in env.State.partyManager.CharacterList)
        {
            // SetPlayerParametersOperator sets this flag, so it has to run before this step, or
            // the supporter would get a planner too.
            if (character is not Player p || p.is_npc)
                continue;
            var planner = p.AddGOAPComponent();
            planner.Init();
            planner.AddAction(new TravelingGimmickAction(p));
            planner.AddAction(new DefeatEnemyAction(p));
            planner.AddAction(new FindTreasureAction(p));
            planner.AddAction(new UpdatePlayerControlAction(p));
            // The goal is stated as absences: each listed fact is wanted false.
            foreach (var fact in Facts)
                planner.GoalState[fact] = false;
            planner.enabled = false;
        }
    }
}
