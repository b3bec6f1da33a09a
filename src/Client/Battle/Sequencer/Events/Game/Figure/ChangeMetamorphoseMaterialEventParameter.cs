[Serializable]
public class ChangeMetamorphoseMaterialEventParameter : BasicEventParmaeter
{
    public float beginInterchangeThreshold;
    public float beginInterchangeEdgeColorPower;
    public float beginInterchangeEdgeWidth;
    public float endInterchangeThreshold;
    public float endInterchangeEdgeColorPower;
    public float endInterchangeEdgeWidth;

    /// <summary>Frames during which the begin values are held before the change-over starts.</summary>
    public int beginKeepFrame;

    public override string Category => "ShaderColor";
}

public sealed class ChangeMetamorphoseMaterialEventParameterContainer
    : SequencerParameterContainer<ChangeMetamorphoseMaterialEventParameter> { }
