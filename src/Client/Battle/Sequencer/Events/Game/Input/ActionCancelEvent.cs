/*
 * Polls the owner's board for five reservation flags and breaks the sequence as soon as one of
 * them is up. OnInit caches the board and the combat component, so it has to run before Execute.
 * Until a flag appears, Execute just reports the frame window; when one does, it may also raise
 * the key that permits the follow-up attack.
 */
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>A cancel window: once any reservation exists the sequence ends, allowing the follow-up it names.</summary>
[SequencerEvent]
public class ActionCancelEvent : ISequencerEvent
{
    private ActionCancelEventParameter m_param;

    private const string EvasionForwardMotion = "evasion_forward";

    private static readonly string[] Reservations =
    [
        InputWindows.FlickReserved,
        InputWindows.EvasionAttackReserved,
        InputWindows.AttackReserved,
        InputWindows.JustAttackReserved,
        InputWindows.ChargeAttackReserved,
    ];

    /// <summary>
    /// The subset that leads to an attack. A flick or evasion-attack reservation breaks the
    /// sequence too, but raises no follow-up key.
    /// </summary>
    private static readonly string[] AttackReservations =
    [
        InputWindows.AttackReserved,
        InputWindows.JustAttackReserved,
        InputWindows.ChargeAttackReserved,
    ];

    private BlackBoard mBlackBoard;
    private CombatComponent mCombat;

    public ActionCancelEvent() => m_param = new ActionCancelEventParameter();

    public ActionCancelEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (ActionCancelEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(ActionCancelEventParameter param);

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

    public void OnInit(ActionSequencer seq)
    {
        mBlackBoard = EventHelpers.BoardOf(seq);
        mCombat = EventHelpers.OwnerComponent<CombatComponent>(seq);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        if (!Array.Exists(Reservations, IsSet))
            return EventHelpers.FrameWindow(seq, m_param);
        // Runs for whichever reservation was found, not just for attacks, and before the break
        // because no later pass of this event would do it.
        if (mBlackBoard.GetBool(InputWindows.UnavailableParry))
            mBlackBoard.SetBool(InputWindows.TouchFlickCharge, false);
        if (Array.Exists(AttackReservations, IsSet))
        {
            // An attack out of the forward evasion motion is announced under its own key instead
            // of Comboable. An owner without a combat component or animation falls through to
            // Comboable.
            var animation = mCombat ? mCombat.Animation : null;
            var key =
                animation && animation.IsPlaying(EvasionForwardMotion)
                    ? InputWindows.EvasionCancelAttack
                    : InputWindows.Comboable;
            mBlackBoard.SetBool(key, true);
        }
        return SequencerStatus.BREAK;
    }

    /// <summary>
    /// Has comes first, so a key that was never written counts as not reserved.
    /// </summary>
    private bool IsSet(string key) => mBlackBoard.Has(key) && mBlackBoard.GetBool(key);

    public void OnEnter(ActionSequencer seq) { }

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
