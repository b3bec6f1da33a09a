using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>Holds the counter stance for its time; the run's end forgets a counter success.</summary>
[SequencerEvent]
public class CounterEvent : GameSequencerEvent<CounterEventParameter>
{
    private CombatComponent m_combat;
    private BasicCharacter mBasic;
    private float mElapsed;
    private BlackBoard mBlackBoard;

    public CounterEvent()
        : base(new CounterEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        m_combat = OwnerComponent<CombatComponent>(seq);
        mBasic = OwnerComponent<BasicCharacter>(seq);
        mBlackBoard = OwnerComponent<BlackboardComponent>(seq)?.BlackBoard;
    }

    public override void OnEnter(ActionSequencer seq)
    {
        mElapsed = 0f;
        m_combat.IsCounter = true;
        m_combat.CounterAngle = m_param.counterAngle;
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        mElapsed += OwnerDelta(mBasic, deltaTime);
        return TimedWindow(mElapsed);
    }

    public override void OnExit(ActionSequencer seq) => m_combat.IsCounter = false;

    public override void OnActionExit(ActionSequencer seq) => mBlackBoard?.SetBool(CounterKeys.Success, false);
}
