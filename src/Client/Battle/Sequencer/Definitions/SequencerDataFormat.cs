using Engine;

/// <summary>A character's sequence definitions: named sequences of events.</summary>
public partial class SequencerDataFormat : Asset
{
    public List<SequencerActionDataFormat> Definitions = new();
}
