/*
 * Translates the record's choice into the change type that the combat component takes, and
 * requests the change on each tick it runs. It finishes in that same tick, so it can sit before an
 * action that needs a target.
 */
using Corvel.BehaviourTree;

/// <summary>Asks the owner's target controller for the nearest, the farthest or a random target; succeeds whatever it keeps.</summary>
public class TargetChooseAction : GameAction<TargetChooseActionParameter>
{
    private CombatComponent combat;

    public TargetChooseActionParameter Parameter => m_param;

    public override void Init(BlackBoard board) => combat = Owner(board).GetComponent<CombatComponent>();

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        // A value outside the enum maps to null, which leaves the current target alone instead of
        // throwing.
        var type = m_param.chooseType switch
        {
            TargetChooseActionParameter.eChooseType.NEAR => ListTargetComponent.eChangeTargetType.NEAR,
            TargetChooseActionParameter.eChooseType.FAR => ListTargetComponent.eChangeTargetType.FAR,
            TargetChooseActionParameter.eChooseType.RANDOM => ListTargetComponent.eChangeTargetType.RANDOM,
            _ => (ListTargetComponent.eChangeTargetType?)null,
        };
        if (type.HasValue)
            combat.ChangeCurrentTarget(type.Value, false, true);
        return NodeStatus.SUCCESS;
    }
}
