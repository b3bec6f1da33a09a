using Corvel.BehaviourTree;

/// <summary>Passes while at least one boss is active on the field.</summary>
public class CheckActiveBossDecorator : GameDecorator<CheckActiveBossDecoratorParameter>
{
    protected override bool TakesRecordFlag => false;

    public override bool Execute(BlackBoard board) => Battle != null && Battle.enemyManager.GetActiveBossCount() > 0;
}
