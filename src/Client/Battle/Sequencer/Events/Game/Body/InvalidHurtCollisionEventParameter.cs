/// <summary>
/// Adds only an editor colour and category to the inherited settings, which also time the
/// invincible window.
/// </summary>
[Serializable]
public class InvalidHurtCollisionEventParameter : BasicEventParmaeter
{
    public InvalidHurtCollisionEventParameter() => background_color = "#c7cb1c";

    public override string Category => "Collision";
}

public sealed class InvalidHurtCollisionEventParameterContainer
    : SequencerParameterContainer<InvalidHurtCollisionEventParameter> { }
