using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>On a counter success in its window: a short invincibility, the follow-up named, and the run ended.</summary>
[SequencerEvent]
public class CounterCancelReserveSequenceEvent : GameSequencerEvent<CounterCancelReserveSequenceEventParameter>
{
    private BlackBoard mBlackBoard;

    public CounterCancelReserveSequenceEvent()
        : base(new CounterCancelReserveSequenceEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => mBlackBoard = BoardOf(seq);

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        if (!mBlackBoard.GetBool(CounterKeys.Success))
            return FrameWindow(seq);
        var combat = OwnerComponent<CombatComponent>(seq);
        if (combat)
            combat.InvincibleTime = m_param.cancelInvincibleFrame * FrameSeconds;
        mBlackBoard.SetString(CounterKeys.NextName, m_param.reserveSequenceName);
        mBlackBoard.SetBool(CounterKeys.ExecNextAction, true);
        return SequencerStatus.BREAK;
    }
}
