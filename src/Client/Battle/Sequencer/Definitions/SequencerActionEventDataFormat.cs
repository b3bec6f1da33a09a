using Corvel.ActionSequencer;

/// <summary>One event entry: its class name and parameter container; the loader fills Instance.</summary>
[Serializable]
public class SequencerActionEventDataFormat
{
    public string Name;
    public SequencerParameterContainer Parameter;

    [NonSerialized]
    public ISequencerEvent Instance;
}
