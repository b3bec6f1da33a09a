using Engine;

/// <summary>The parameters of the gimmick that wakes an enemy group when hit.</summary>
[Serializable]
public class ActivateEnemyHurtableAffordanceParameter : GimmickAffordanceParameter
{
    public int groupId;
    public int gimmickGroupId;
    public Vector3 warpPosition;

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

    public Vector3 WarpPosition
    {
        get => warpPosition;
        set => warpPosition = value;
    }
}
