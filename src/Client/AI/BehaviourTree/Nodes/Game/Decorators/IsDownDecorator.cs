/*
 * Reads the owner's current target at each check, so a change of target counts at once; having no
 * target fails.
 */
using Corvel.BehaviourTree;

/// <summary>Passes while the owner's current target lies down.</summary>
public class IsDownDecorator : GameDecorator<IsDownDecoratorParameter>
{
    private CombatComponent mCombat;

    protected override bool TakesRecordFlag => false;

    public override void Init(BlackBoard board) => mCombat = board.GetComponent<CombatComponent>();

    public override bool Execute(BlackBoard board)
    {
        var target = mCombat.CurrentTarget;
        return target && target.Locomotor.IsDown();
    }
}
