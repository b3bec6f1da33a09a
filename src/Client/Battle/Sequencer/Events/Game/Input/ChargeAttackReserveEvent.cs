using Corvel.ActionSequencer;

/// <summary>A window in which an unbroken hold longer than the charge frames reserves a charge attack.</summary>
[SequencerEvent]
public class ChargeAttackReserveEvent : GameSequencerEvent<ChargeAttackReserveEventParameter>
{
    private float mElapsed;
    private float mChargeTime;
    private float mChargeEndTime;
    private BasicCharacter mBasic;

    public ChargeAttackReserveEvent()
        : base(new ChargeAttackReserveEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => mBasic = OwnerComponent<BasicCharacter>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        mElapsed = 0f;
        mChargeTime = 0f;
        mChargeEndTime = m_param.chargeFrame * FrameSeconds;
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        var board = BoardOf(seq);
        var dt = OwnerDelta(mBasic, deltaTime);
        mElapsed += dt;
        if (board.GetBool(InputWindows.TouchPressed))
        {
            mChargeTime += dt;
            if (mChargeTime > mChargeEndTime)
            {
                board.SetBool(InputWindows.ChargeAttackReserved, true);
                board.SetString(InputWindows.NextChargeAttack, m_param.nextChargeAttackName);
            }
        }
        else
        {
            mChargeTime = 0f;
        }
        return TimedWindow(mElapsed);
    }
}
