using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>Runs a party member's combo without the combo machine, chaining the step each sequence names.</summary>
public class NPCComboMachineAction : GameAction<NPCComboMachineActionParameter>
{
    private CombatComponent mCombat;
    private Player mPlayer;
    private ActionSequencer m_sequencer;
    private SequencerActionComponent mSequencerAction;

    public string ActionName => m_param.name;

    public override void Init(BlackBoard board)
    {
        mCombat = board.GetComponent<CombatComponent>();
        mSequencerAction = mCombat.GetComponent<SequencerActionComponent>();
        mPlayer = (Player)mCombat.Basic;
    }

    // A character without a buff component can hold no confusion.
    public override bool Check(BlackBoard board) => mCombat.Buffer?.GetEffect<ConfusionEffect>() == null;

    public override void Enter(BlackBoard board)
    {
        m_sequencer = SequenceSteps.Start(mSequencerAction, m_param.startActionName);
        board.SetBool(ComboKeys.Chargeable, false);
        board.SetBool(InputWindows.UnavailableParry, true);
        if (ComboKeys.LockTarget())
            mCombat.HoldTarget(false);
        if (mPlayer && !mPlayer.is_npc && Battle != null)
            Battle.IsAutoPlayerNpcComboAction = true;
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        var next = board.GetString(InputWindows.NextComboName);
        if (board.GetBool(InputWindows.Comboable) && !string.IsNullOrEmpty(next))
        {
            board.SetBool(InputWindows.Comboable, false);
            board.SetBool(InputWindows.AttackReserved, false);
            m_sequencer.Exit();
            if (mCombat.CurrentTarget)
                m_sequencer = SequenceSteps.Start(mSequencerAction, next);
            board.SetString(InputWindows.NextComboName, "");
        }
        if (!mCombat.CurrentTarget)
            return NodeStatus.SUCCESS;
        var status = SequenceSteps.Step(m_sequencer, deltaTime);
        var chains = board.GetBool(InputWindows.Comboable) && !string.IsNullOrEmpty(next);
        return status == NodeStatus.SUCCESS && chains ? NodeStatus.RUNNING : status;
    }

    public override void Exit(BlackBoard board)
    {
        // A reset of the tree may exit the node before it ever entered and chose a sequence.
        // A forced exit (a tree reset or abort) can reach a node that has never entered: no sequence is held then.
        m_sequencer?.Exit();
        board.SetBool(ComboKeys.Chargeable, true);
        board.SetBool(InputWindows.UnavailableParry, false);
        if (ComboKeys.LockTarget() && !mCombat.IsHoldTargetPlayerOperation())
            mCombat.UnholdTarget();
        if (mPlayer && !mPlayer.is_npc && Battle != null)
            Battle.IsAutoPlayerNpcComboAction = false;
    }
}
