/// <summary>
/// Gives DisableSceneobjectEvent its record, which adds a display colour and the "Flag" category to
/// the inherited settings.
/// </summary>
[Serializable]
public class DisableSceneobjectEventParameter : BasicEventParmaeter
{
    public DisableSceneobjectEventParameter() => background_color = "#007700";

    public override string Category => "Flag";
}

public sealed class DisableSceneobjectEventParameterContainer
    : SequencerParameterContainer<DisableSceneobjectEventParameter> { }
