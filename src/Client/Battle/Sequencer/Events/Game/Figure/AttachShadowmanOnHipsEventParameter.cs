/// <summary>
/// Supplies the hips-shadow event's record, adding a display colour and the "Flag" category to the
/// settings it inherits.
/// </summary>
[Serializable]
public class AttachShadowmanOnHipsEventParameter : BasicEventParmaeter
{
    public AttachShadowmanOnHipsEventParameter() => background_color = "#007700";

    public override string Category => "Flag";
}

public sealed class AttachShadowmanOnHipsEventParameterContainer
    : SequencerParameterContainer<AttachShadowmanOnHipsEventParameter> { }
