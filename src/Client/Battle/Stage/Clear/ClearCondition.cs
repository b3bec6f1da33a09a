/// <summary>A way to clear a stage.</summary>
public class ClearCondition
{
    public enum EType
    {
        KillEnemy = 0,
        HPHalfEnemy = 1,
        KillGimmick = 2,
    }
}
