/// <summary>An enemy's master row and its stats at the stage's level.</summary>
public class EnemyContainer
{
    public Nemor.MasterEnemyRow EnemyMaster;

    public CalcCharacterParameter Parameter;
}
