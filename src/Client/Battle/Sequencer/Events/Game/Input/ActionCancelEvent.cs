using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>A cancel window: once any reservation exists the sequence ends, allowing the follow-up it names.</summary>
[SequencerEvent]
public class ActionCancelEvent : GameSequencerEvent<ActionCancelEventParameter>
{
    private const string EvasionForwardMotion = "evasion_forward";

    private static readonly string[] Reservations =
    [
        InputWindows.FlickReserved,
        InputWindows.EvasionAttackReserved,
        InputWindows.AttackReserved,
        InputWindows.JustAttackReserved,
        InputWindows.ChargeAttackReserved,
    ];

    private static readonly string[] AttackReservations =
    [
        InputWindows.AttackReserved,
        InputWindows.JustAttackReserved,
        InputWindows.ChargeAttackReserved,
    ];

    private BlackBoard mBlackBoard;
    private CombatComponent mCombat;

    public ActionCancelEvent()
        : base(new ActionCancelEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        mBlackBoard = BoardOf(seq);
        mCombat = OwnerComponent<CombatComponent>(seq);
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        if (!Array.Exists(Reservations, IsSet))
            return FrameWindow(seq);
        if (mBlackBoard.GetBool(InputWindows.UnavailableParry))
            mBlackBoard.SetBool(InputWindows.TouchFlickCharge, false);
        if (Array.Exists(AttackReservations, IsSet))
        {
            var animation = mCombat ? mCombat.Animation : null;
            var key =
                animation && animation.IsPlaying(EvasionForwardMotion)
                    ? InputWindows.EvasionCancelAttack
                    : InputWindows.Comboable;
            mBlackBoard.SetBool(key, true);
        }
        return SequencerStatus.BREAK;
    }

    private bool IsSet(string key) => mBlackBoard.Has(key) && mBlackBoard.GetBool(key);
}
