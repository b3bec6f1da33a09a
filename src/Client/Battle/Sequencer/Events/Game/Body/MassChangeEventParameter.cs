/// <summary>
/// Adds the mass that MassChangeEvent gives the body on entry; the property and the field share one
/// value.
/// </summary>
[Serializable]
public class MassChangeEventParameter : BasicEventParmaeter
{
    public float mass;

    public float Mass
    {
        get => mass;
        set => mass = value;
    }

    public MassChangeEventParameter() => background_color = "#2ce11a";

    public override string Category => "Collision";
}

public sealed class MassChangeEventParameterContainer : SequencerParameterContainer<MassChangeEventParameter> { }
