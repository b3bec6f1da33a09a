/*
 * Wraps one ComboMachine, built in Init and used again for each run. Enter starts the combo and
 * sets the board, player and battle flags that hold during it; Execute steps the machine and
 * translates its status; Exit ends the combo and releases those flags. A flag added to Enter
 * therefore usually needs its counterpart in Exit.
 */
using Corvel.BehaviourTree;

/// <summary>Runs a party member's combo through its combo machine; a charge that begins ends it.</summary>
public class ComboMachineAction : GameAction<ComboMachineActionParameter>
{
    private ComboMachine combo;
    private CombatComponent mCombat;
    private Player mPlayer;

    public string ActionName => m_param.name;

    public ComboMachine Combo => combo;

    public override void Init(BlackBoard board)
    {
        combo = new ComboMachine();
        mCombat = board.GetComponent<CombatComponent>();
        combo.Init(mCombat);
        // The cast throws for a character that is not a Player, so the action suits party members
        // only.
        mPlayer = (Player)mCombat.Basic;
    }

    public override void Enter(BlackBoard board)
    {
        combo.Enter(m_param.startActionName);
        board.SetBool(ComboKeys.Chargeable, false);
        board.SetBool(InputWindows.UnavailableParry, true);
        mPlayer.IsLockForceAbility = true;
        board.SetBool(InputWindows.AttackReserved, false);
        board.SetBool(InputWindows.EvasionCancelAttack, false);
        if (ComboKeys.LockTarget())
            mCombat.HoldTarget(false);
        // The flag belongs to the whole battle, so an NPC's combo leaves it alone, here and in
        // Exit.
        if (mPlayer && !mPlayer.is_npc && Battle != null)
            Battle.IsAutoPlayerComboAction = true;
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        // Stepped before the charge flag is read, so a charge raised during this step ends the
        // action in the same tick, whatever status came back.
        var status = combo.Execute();
        if (board.GetBool(ComboKeys.Charge))
            return NodeStatus.SUCCESS;
        return status switch
        {
            ComboMachine.ComboStatus.RUNNING => NodeStatus.RUNNING,
            ComboMachine.ComboStatus.SUCCESS => NodeStatus.SUCCESS,
            _ => NodeStatus.FAILURE,
        };
    }

    public override void Exit(BlackBoard board)
    {
        combo.Exit();
        board.SetBool(ComboKeys.Chargeable, true);
        board.SetBool(InputWindows.UnavailableParry, false);
        // A target held by the player's own operation outlives the combo.
        if (ComboKeys.LockTarget() && !mCombat.IsHoldTargetPlayerOperation())
            mCombat.UnholdTarget();
        mPlayer.IsLockForceAbility = false;
        mCombat.FinishAttackHit = false;
        if (mPlayer && !mPlayer.is_npc && Battle != null)
            Battle.IsAutoPlayerComboAction = false;
    }
}
