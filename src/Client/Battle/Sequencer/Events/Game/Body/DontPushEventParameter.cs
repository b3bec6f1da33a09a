/// <summary>
/// Adds only an editor colour and category; DontPushEvent takes its timing from the inherited
/// settings.
/// </summary>
[Serializable]
public class DontPushEventParameter : BasicEventParmaeter
{
    public DontPushEventParameter() => background_color = "#c7cb1c";

    public override string Category => "Collision";
}

public sealed class DontPushEventParameterContainer : SequencerParameterContainer<DontPushEventParameter> { }
