/*
 * Carries the kind of wait that SequencerWaitEvent copies to its sequence on entry; property and
 * field share one value.
 */
using Corvel.ActionSequencer;

[Serializable]
public class SequencerWaitEventParameter : BasicEventParmaeter
{
    public SequencerWaitType type;

    public SequencerWaitType Type
    {
        get => type;
        set => type = value;
    }

    public override string Category => "Flag";
}

public sealed class SequencerWaitEventParameterContainer : SequencerParameterContainer<SequencerWaitEventParameter> { }
