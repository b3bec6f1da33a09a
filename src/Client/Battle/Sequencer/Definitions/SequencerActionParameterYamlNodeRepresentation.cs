/// <summary>
/// Holds one named sequence, which the converter skips when Layers is null.
/// </summary>
public class SequencerActionParameterYamlNodeRepresentation
{
    public string Name { get; set; }
    public string Type { get; set; }
    public SequencerActionLayerYamlEvent[] Layers { get; set; }
}
