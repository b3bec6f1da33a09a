/// <summary>
/// Carries the two names that NextComboSetEvent copies to the board on entry, for the normal and
/// the just follow-up, with no check for a name left unset.
/// </summary>
[Serializable]
public class NextComboSetEventParameter : BasicEventParmaeter
{
    public string comboName;
    public string justComboName;

    public NextComboSetEventParameter() => background_color = "#000080";

    public string ComboName
    {
        get => comboName;
        set => comboName = value;
    }

    public string JustComboName
    {
        get => justComboName;
        set => justComboName = value;
    }

    public override string Category => "Flag";
}

public sealed class NextComboSetEventParameterContainer : SequencerParameterContainer<NextComboSetEventParameter> { }
