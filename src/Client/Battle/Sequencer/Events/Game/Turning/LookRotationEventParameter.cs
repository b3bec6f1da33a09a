/// <summary>
/// Keeps the settings of one sequence event and its asset container. Each property reads and writes
/// its public field directly, so both routes show the same value and no range is checked.
/// </summary>
[Serializable]
public class LookRotationEventParameter : BasicEventParmaeter
{
    public bool includeLast;
    public bool isStageCenter;
    public bool isReverse;
    public int refreshPositionFrame;

    public bool IncludeLast
    {
        get => includeLast;
        set => includeLast = value;
    }
    public bool IsStageCenter
    {
        get => isStageCenter;
        set => isStageCenter = value;
    }
    public bool IsReverse
    {
        get => isReverse;
        set => isReverse = value;
    }
    public int RefreshPositionFrame
    {
        get => refreshPositionFrame;
        set => refreshPositionFrame = value;
    }

    public override string Category => "Locomotor";
}

/// <summary>
/// Closes the generic container over this record, so Store throws on a record of another class.
/// </summary>
public sealed class LookRotationEventParameterContainer : SequencerParameterContainer<LookRotationEventParameter> { }
