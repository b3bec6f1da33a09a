/// <summary>The parameters of the gimmick that moves the party to the next map.</summary>
[Serializable]
public class ChangeMapAffordanceParameter : GimmickAffordanceParameter
{
    public bool isBoss = true;

    public bool IsBoss
    {
        get => isBoss;
        set => isBoss = value;
    }
}
