using Corvel.BehaviourTree;

/// <summary>Passes while the owner has no current target.</summary>
public class LostTargetDecorator : GameDecorator<LostTargetDecoratorParameter>
{
    private CombatComponent m_owner_combat;

    public override void Init(BlackBoard board) => m_owner_combat = board.GetComponent<CombatComponent>();

    public override bool Execute(BlackBoard board) => !m_owner_combat.CurrentTarget;
}
