/// <summary>The parameters of the gimmick that guides the party once a group is beaten.</summary>
[Serializable]
public class NaviBirdAffordanceParameter : GimmickAffordanceParameter
{
    public int watchGroupId;
    public bool isChangeMap;

    public NaviBirdAffordanceParameter()
    {
        active = false;
    }

    public int WatchGroupId
    {
        get => watchGroupId;
        set => watchGroupId = value;
    }

    public bool IsChangeMap
    {
        get => isChangeMap;
        set => isChangeMap = value;
    }
}
