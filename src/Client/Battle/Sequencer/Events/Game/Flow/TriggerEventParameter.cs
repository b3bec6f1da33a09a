/// <summary>
/// Carries a trigger's name, which starts as an empty string and not null; the property and the
/// field share it.
/// </summary>
[Serializable]
public class TriggerEventParameter : BasicEventParmaeter
{
    public string triggerName = "";

    public string TriggerName
    {
        get => triggerName;
        set => triggerName = value;
    }

    public override string Category => "Event";
}

public sealed class TriggerEventParameterContainer : SequencerParameterContainer<TriggerEventParameter> { }
