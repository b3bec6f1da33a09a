/// <summary>
/// Holds the begin and end values between which ChangeMetamorphoseMaterialEvent blends three shader
/// settings, and the length of the hold before it. The properties read and write the public fields
/// directly, so a change through either is seen by both, and no range is checked.
/// </summary>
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

    public float BeginInterchangeThreshold
    {
        get => beginInterchangeThreshold;
        set => beginInterchangeThreshold = value;
    }

    public float BeginInterchangeEdgeColorPower
    {
        get => beginInterchangeEdgeColorPower;
        set => beginInterchangeEdgeColorPower = value;
    }

    public float BeginInterchangeEdgeWidth
    {
        get => beginInterchangeEdgeWidth;
        set => beginInterchangeEdgeWidth = value;
    }

    public float EndInterchangeThreshold
    {
        get => endInterchangeThreshold;
        set => endInterchangeThreshold = value;
    }

    public float EndInterchangeEdgeColorPower
    {
        get => endInterchangeEdgeColorPower;
        set => endInterchangeEdgeColorPower = value;
    }

    public float EndInterchangeEdgeWidth
    {
        get => endInterchangeEdgeWidth;
        set => endInterchangeEdgeWidth = value;
    }

    /// <summary>
    /// Counts as part of the event's Duration and does not lengthen it: a hold of 10 in a Duration
    /// of 30 leaves 20 frames of blending.
    /// </summary>
    public int BeginKeepFrame
    {
        get => beginKeepFrame;
        set => beginKeepFrame = value;
    }

    public override string Category => "ShaderColor";
}

public sealed class ChangeMetamorphoseMaterialEventParameterContainer
    : SequencerParameterContainer<ChangeMetamorphoseMaterialEventParameter> { }
