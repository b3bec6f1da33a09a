/// <summary>
/// Holds the expression ChangeFacialEvent shows when entered and whether its exit restores the
/// earlier one.
/// </summary>
[Serializable]
public class ChangeFacialEventParameter : BasicEventParmaeter
{
    public FacialComponent.EEyeType eyeType;
    public FacialComponent.EMouthType mouthType;

    /// <summary>Put back the expression shown before the event when it ends.</summary>
    public bool revertOnEnd;

    public FacialComponent.EEyeType EyeType
    {
        get => eyeType;
        set => eyeType = value;
    }

    public FacialComponent.EMouthType MouthType
    {
        get => mouthType;
        set => mouthType = value;
    }

    public bool RevertOnEnd
    {
        get => revertOnEnd;
        set => revertOnEnd = value;
    }

    public override string Category => "Animation";
}

/// <summary>
/// Looked up by the tree converter as the record's class name plus "Container"; keep the names
/// matched.
/// </summary>
public sealed class ChangeFacialEventParameterContainer : SequencerParameterContainer<ChangeFacialEventParameter> { }
