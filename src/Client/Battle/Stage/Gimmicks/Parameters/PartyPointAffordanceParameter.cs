/*
 * Holds serialized data only: each property reads and writes its public field unchecked, and the
 * initial field values give a usable formation to a record that sets none.
 */
using Engine;

/// <summary>
/// What the two gimmicks that place the party share: the four members' offsets from the point, the camera's turn, and
/// the enemy and gimmick groups woken there.
/// </summary>
[Serializable]
public abstract class PartyPointAffordanceParameter : GimmickAffordanceParameter
{
    /// <summary>
    /// By default member 1 stands on the point and the others one unit back in z, at x -1, 0 and 1.
    /// Added unrotated to a point at (10, 0, 5), the second offset gives (9, 0, 4).
    /// </summary>
    public Vector3 playerPositionOffset1 = Vector3.zero;
    public Vector3 playerPositionOffset2 = new Vector3(-1f, 0f, -1f);
    public Vector3 playerPositionOffset3 = new Vector3(0f, 0f, -1f);
    public Vector3 playerPositionOffset4 = new Vector3(1f, 0f, -1f);
    public float addCameraDegress;
    /// <summary>
    /// The id defaults to 0, so it can't show by itself whether a group is to be woken; this flag,
    /// off by default, does.
    /// </summary>
    public bool isActivateEnemy;
    public int groupId;
    public bool isActivateGimmick;
    public int gimmickGroupId;

    public Vector3 PlayerPositionOffset1
    {
        get => playerPositionOffset1;
        set => playerPositionOffset1 = value;
    }

    public Vector3 PlayerPositionOffset2
    {
        get => playerPositionOffset2;
        set => playerPositionOffset2 = value;
    }

    public Vector3 PlayerPositionOffset3
    {
        get => playerPositionOffset3;
        set => playerPositionOffset3 = value;
    }

    public Vector3 PlayerPositionOffset4
    {
        get => playerPositionOffset4;
        set => playerPositionOffset4 = value;
    }

    public float AddCameraDegress
    {
        get => addCameraDegress;
        set => addCameraDegress = value;
    }

    public bool IsActivateEnemy
    {
        get => isActivateEnemy;
        set => isActivateEnemy = value;
    }

    public int GroupId
    {
        get => groupId;
        set => groupId = value;
    }

    public bool IsActivateGimmick
    {
        get => isActivateGimmick;
        set => isActivateGimmick = value;
    }

    public int GimmickGroupId
    {
        get => gimmickGroupId;
        set => gimmickGroupId = value;
    }
}
