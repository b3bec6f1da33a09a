/// <summary>
/// Adds no settings of its own; the cancel window is the inherited frame and duration.
/// </summary>
[Serializable]
public class ActionCancelEventParameter : BasicEventParmaeter
{
    public ActionCancelEventParameter() => background_color = "#c75e02";

    public override string Category => "Event";
}

public sealed class ActionCancelEventParameterContainer : SequencerParameterContainer<ActionCancelEventParameter> { }
