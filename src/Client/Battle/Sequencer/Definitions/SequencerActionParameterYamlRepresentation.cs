/// <summary>
/// Roots the tree form; null Definitions converts to an empty asset.
/// </summary>
public class SequencerActionParameterYamlRepresentation
{
    public SequencerActionParameterYamlNodeRepresentation[] Definitions { get; set; }
}
