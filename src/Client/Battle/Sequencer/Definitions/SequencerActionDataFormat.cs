/// <summary>One named sequence: its events in registration order.</summary>
[Serializable]
public class SequencerActionDataFormat
{
    public string Name;
    public List<SequencerActionEventDataFormat> Events = new();
}
