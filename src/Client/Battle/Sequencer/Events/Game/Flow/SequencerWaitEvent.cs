using Corvel.ActionSequencer;

/// <summary>Freezes its sequence until the owning character sees the wait's condition met.</summary>
[SequencerEvent]
public class SequencerWaitEvent : GameSequencerEvent<SequencerWaitEventParameter>
{
    private BasicCharacter mBasic;

    public SequencerWaitEvent()
        : base(new SequencerWaitEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => mBasic = OwnerComponent<BasicCharacter>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        seq.WaitType = m_param.type;
        if (mBasic)
            mBasic.mWaitSequencerAction = seq;
    }

    public override void OnActionExit(ActionSequencer seq)
    {
        seq.WaitType = SequencerWaitType.NONE;
        if (mBasic)
            mBasic.mWaitSequencerAction = null;
    }
}
