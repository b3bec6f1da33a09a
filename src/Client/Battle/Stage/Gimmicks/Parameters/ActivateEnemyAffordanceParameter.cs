/// <summary>The parameters of the gimmick that wakes an enemy group and a gimmick group.</summary>
[Serializable]
public class ActivateEnemyAffordanceParameter : GimmickAffordanceParameter
{
    public int groupId;
    public int gimmickGroupId;

    public int GroupId
    {
        get => groupId;
        set => groupId = value;
    }

    public int GimmickGroupId
    {
        get => gimmickGroupId;
        set => gimmickGroupId = value;
    }
}
