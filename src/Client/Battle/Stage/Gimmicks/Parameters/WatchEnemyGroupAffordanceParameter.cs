/// <summary>The parameters of the gimmick that waits for an enemy group to be beaten.</summary>
[Serializable]
public class WatchEnemyGroupAffordanceParameter : GimmickAffordanceParameter
{
    public int groupId;
    public int nextGroupId;
    /// <summary>
    /// These three flags start true, so data that leaves them out keeps the self-deactivation, the
    /// announcement and the wait for staging.
    /// </summary>
    public bool deactivateSelf = true;
    public bool showCleared = true;
    public bool waitAnimation = true;

    /// <summary>
    /// The base initializer sets active to true before this body runs, so the watcher starts
    /// inactive unless a value is assigned after construction.
    /// </summary>
    public WatchEnemyGroupAffordanceParameter()
    {
        active = false;
    }

    public int GroupId
    {
        get => groupId;
        set => groupId = value;
    }

    public int NextGroupId
    {
        get => nextGroupId;
        set => nextGroupId = value;
    }

    public bool DeactivateSelf
    {
        get => deactivateSelf;
        set => deactivateSelf = value;
    }

    public bool ShowCleared
    {
        get => showCleared;
        set => showCleared = value;
    }

    public bool WaitAnimation
    {
        get => waitAnimation;
        set => waitAnimation = value;
    }
}
