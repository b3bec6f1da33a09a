/// <summary>A layer groups events for editing; a sequence's events are those of all its layers in order.</summary>
public class SequencerActionLayerYamlEvent
{
    public string Name { get; set; }
    public SequencerActionParameterYamlEvent[] Events { get; set; }
}
