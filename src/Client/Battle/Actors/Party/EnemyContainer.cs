/// <summary>An enemy's master row and its stats at the stage's level.</summary>
public class EnemyContainer
{
    public Nemor.MasterStageEnemyRow StageEnemy;

    public Nemor.MasterEnemyRow EnemyMaster;

    public Nemor.MasterModelRow ModelInfo;

    public string ModelName = "";

    public CalcCharacterParameter Parameter;
}
