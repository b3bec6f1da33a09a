using Corvel.ActionSequencer;

/// <summary>A window in which a flick reserves an evasion and drops a pending attack; it writes once.</summary>
[SequencerEvent]
public class FlickReserveEvent : GameSequencerEvent<FlickReserveEventParameter>
{
    private float elapsed;
    private BasicCharacter mBasic;
    private bool wrote;

    public FlickReserveEvent()
        : base(new FlickReserveEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => mBasic = OwnerComponent<BasicCharacter>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        wrote = false;
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += OwnerDelta(mBasic, deltaTime);
        if (m_param.writeTime == FlickReserveEventParameter.eWriteTime.IMMEDIATELY)
            Write(seq);
        return TimedWindow(elapsed);
    }

    public override void OnExit(ActionSequencer seq)
    {
        if (m_param.writeTime == FlickReserveEventParameter.eWriteTime.ON_EXIT)
            Write(seq);
    }

    private void Write(ActionSequencer seq)
    {
        var board = BoardOf(seq);
        if (wrote || !board.GetBool(InputWindows.TouchFlick))
            return;
        board.SetBool(InputWindows.FlickReserved, true);
        board.SetBool(InputWindows.AttackReserved, false);
        wrote = true;
    }
}
