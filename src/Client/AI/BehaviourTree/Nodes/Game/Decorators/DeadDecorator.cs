using Corvel.BehaviourTree;

/// <summary>Passes when the owner has taken fatal damage.</summary>
public class DeadDecorator : GameDecorator<DeadDecoratorParameter>
{
    private CombatComponent m_combat;

    public override void Init(BlackBoard board) => m_combat = board.GetComponent<CombatComponent>();

    public override bool Execute(BlackBoard board) => m_combat.IsDeadReserve;
}
