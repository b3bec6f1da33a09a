using Corvel.BehaviourTree;

/// <summary>Passes when no active enemy but the owner is on the field; never for an owner that is no enemy.</summary>
public class CheckOthersActiveEnemyDecorator : GameDecorator<CheckOthersActiveEnemyDecoratorParameter>
{
    private Enemy mEnemy;

    protected override bool TakesRecordFlag => false;

    public override void Init(BlackBoard board) =>
        mEnemy = board.GetComponent<LocomotorComponent>()?.GetComponent<Enemy>();

    public override bool Execute(BlackBoard board)
    {
        if (!mEnemy || Battle == null)
        {
            return false;
        }
        var manager = Battle.enemyManager;
        foreach (var enemy in manager.CreateActiveZakoList())
        {
            if (enemy.sceneObject != mEnemy.sceneObject)
            {
                return false;
            }
        }
        foreach (var enemy in manager.CreateActiveBossList())
        {
            if (enemy.sceneObject != mEnemy.sceneObject)
            {
                return false;
            }
        }
        return true;
    }
}
