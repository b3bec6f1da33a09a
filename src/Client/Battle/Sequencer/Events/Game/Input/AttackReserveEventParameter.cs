/// <summary>
/// Adds one switch to the inherited window: when on, a tap counts only after a successful parry. It
/// is off by default.
/// </summary>
[Serializable]
public class AttackReserveEventParameter : BasicEventParmaeter
{
    public bool isParryCancel;

    public AttackReserveEventParameter() => background_color = "#007700";

    public bool IsParryCancel
    {
        get => isParryCancel;
        set => isParryCancel = value;
    }

    public override string Category => "Flag";
}

public sealed class AttackReserveEventParameterContainer : SequencerParameterContainer<AttackReserveEventParameter> { }
