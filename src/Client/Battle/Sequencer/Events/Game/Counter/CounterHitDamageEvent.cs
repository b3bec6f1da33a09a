using Corvel.ActionSequencer;

/// <summary>While it runs, a charge attack that hits the owner knocks it down as a counter hit.</summary>
[SequencerEvent]
public class CounterHitDamageEvent : GameSequencerEvent<CounterHitDamageEventParameter>
{
    private CombatComponent mCombat;
    private BasicCharacter mBasic;
    private float elapsed;
    private float finished;

    public CounterHitDamageEvent()
        : base(new CounterHitDamageEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        mCombat = OwnerComponent<CombatComponent>(seq);
        mBasic = mCombat ? mCombat.GetComponent<BasicCharacter>() : null;
    }

    public override void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        finished = m_param.Duration * FrameSeconds;
        mCombat.IsCounterHitDamage = true;
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += OwnerDelta(mBasic, deltaTime);
        return elapsed >= finished ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    public override void OnExit(ActionSequencer seq) => mCombat.IsCounterHitDamage = false;
}
