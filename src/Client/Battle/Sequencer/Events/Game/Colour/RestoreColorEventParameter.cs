using BinaryUtils;

[Serializable]
public class RestoreColorEventParameter : BasicEventParmaeter
{
    /// <summary>The start colour as red, green and blue in steps of 0 to 255.</summary>
    public MyVector3 beginColor = new();
    public bool sequencerEndRestoreColor;

    public MyVector3 BeginColor
    {
        get => beginColor;
        set => beginColor = value;
    }

    public bool SequencerEndRestoreColor
    {
        get => sequencerEndRestoreColor;
        set => sequencerEndRestoreColor = value;
    }

    public override string Category => "ShaderColor";
}

public sealed class RestoreColorEventParameterContainer : SequencerParameterContainer<RestoreColorEventParameter> { }
