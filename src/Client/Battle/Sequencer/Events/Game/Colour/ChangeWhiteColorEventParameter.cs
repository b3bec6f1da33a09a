[Serializable]
public class ChangeWhiteColorEventParameter : BasicEventParmaeter
{
    /// <summary>Put the normal colours back when the whole sequence exits.</summary>
    public bool sequencerEndRestoreColor;

    public bool SequencerEndRestoreColor
    {
        get => sequencerEndRestoreColor;
        set => sequencerEndRestoreColor = value;
    }

    public override string Category => "ShaderColor";
}

public sealed class ChangeWhiteColorEventParameterContainer
    : SequencerParameterContainer<ChangeWhiteColorEventParameter> { }
