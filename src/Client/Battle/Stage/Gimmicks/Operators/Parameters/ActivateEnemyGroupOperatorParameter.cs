/// <summary>The parameter record of <see cref="ActivateEnemyGroupOperator"/>.</summary>
public class ActivateEnemyGroupOperatorParameter
{
    public bool isSameMap;
    public int GroupID;

    public bool IsSameMap
    {
        get => isSameMap;
        set => isSameMap = value;
    }
}
