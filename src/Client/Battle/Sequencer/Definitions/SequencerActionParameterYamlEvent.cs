using Corvel.ActionSequencer;

/// <summary>One event of the tree form; its class is told by the class of its parameter record.</summary>
public class SequencerActionParameterYamlEvent
{
    public string Name { get; set; }
    public object Parameter { get; set; }
    public ISequencerEvent Instance;
}
