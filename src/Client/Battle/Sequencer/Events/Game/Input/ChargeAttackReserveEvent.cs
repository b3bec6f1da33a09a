/*
 * Times how long the touch is held without a break and reserves a charge attack once that exceeds
 * the charge time. OnEnter resets two clocks that Execute advances by the same owner delta:
 * mElapsed runs throughout and closes the window, while mChargeTime runs only while the touch is
 * pressed. The reservation and the name of the attack go to the board together.
 */
using Corvel.ActionSequencer;

/// <summary>A window in which an unbroken hold longer than the charge frames reserves a charge attack.</summary>
[SequencerEvent]
public class ChargeAttackReserveEvent : ISequencerEvent
{
    private ChargeAttackReserveEventParameter m_param;

    private float mElapsed;
    private float mChargeTime;
    private float mChargeEndTime;
    private BasicCharacter mBasic;

    public ChargeAttackReserveEvent() => m_param = new ChargeAttackReserveEventParameter();

    public ChargeAttackReserveEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (ChargeAttackReserveEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(ChargeAttackReserveEventParameter param);

    /// <summary>Hands the record to an editing delegate.</summary>
    public void SetParam(SetParamDelegate deleg) => deleg(m_param);

    public bool ForceExec
    {
        get => m_param.ForceExec;
        set => m_param.ForceExec = value;
    }

    public bool Disabled
    {
        get => m_param.Disabled;
        set => m_param.Disabled = value;
    }

    public int Frame
    {
        get => m_param.Frame;
        set => m_param.Frame = value;
    }

    public void OnInit(ActionSequencer seq) => mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);

    public void OnEnter(ActionSequencer seq)
    {
        mElapsed = 0f;
        mChargeTime = 0f;
        // Worked out again at each entry, so an edited chargeFrame counts from the next entry on.
        mChargeEndTime = m_param.chargeFrame * EventHelpers.FrameSeconds;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        var board = EventHelpers.BoardOf(seq);
        var dt = EventHelpers.OwnerDelta(mBasic, deltaTime);
        mElapsed += dt;
        if (board.GetBool(InputWindows.TouchPressed))
        {
            mChargeTime += dt;
            // The test is strict: a hold of exactly the charge time reserves nothing yet. While
            // the hold goes on, later passes write the same two values again.
            if (mChargeTime > mChargeEndTime)
            {
                board.SetBool(InputWindows.ChargeAttackReserved, true);
                board.SetString(InputWindows.NextChargeAttack, m_param.nextChargeAttackName);
            }
        }
        else
        {
            // A release starts the count over: 20 frames held, a release and 20 more count as 20,
            // not 40. A reservation already made stays on the board.
            mChargeTime = 0f;
        }
        return EventHelpers.TimedWindow(mElapsed, m_param);
    }

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
