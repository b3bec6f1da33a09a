/// <summary>The base of every gimmick parameter record: whether the gimmick's object starts active.</summary>
[Serializable]
public class GimmickAffordanceParameter
{
    public bool active = true;

    public bool Active
    {
        get => active;
        set => active = value;
    }
}
