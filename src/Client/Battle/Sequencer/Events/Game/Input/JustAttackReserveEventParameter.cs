/// <summary>
/// Adds one switch to the inherited window: when on, JustAttackReserveEvent also requires a
/// successful parry. It is off by default.
/// </summary>
[Serializable]
public class JustAttackReserveEventParameter : BasicEventParmaeter
{
    public bool isParryCancel;

    public JustAttackReserveEventParameter() => background_color = "#007700";

    public bool IsParryCancel
    {
        get => isParryCancel;
        set => isParryCancel = value;
    }

    public override string Category => "Flag";
}

public sealed class JustAttackReserveEventParameterContainer
    : SequencerParameterContainer<JustAttackReserveEventParameter> { }
