/// <summary>
/// Adds only an editor colour and category to the inherited settings, which also time the layer
/// change.
/// </summary>
[Serializable]
public class InvalidPushCollisionEventParameter : BasicEventParmaeter
{
    public InvalidPushCollisionEventParameter() => background_color = "#2ce11a";

    public override string Category => "Collision";
}

public sealed class InvalidPushCollisionEventParameterContainer
    : SequencerParameterContainer<InvalidPushCollisionEventParameter> { }
