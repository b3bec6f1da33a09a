using Corvel.ActionSequencer;

/// <summary>A placeholder that keeps a sequence's length or marks a frame; it does nothing.</summary>
[SequencerEvent]
public class PseudoEvent : GameSequencerEvent<PseudoEventParameter>
{
    public PseudoEvent()
        : base(new PseudoEventParameter()) { }
}
