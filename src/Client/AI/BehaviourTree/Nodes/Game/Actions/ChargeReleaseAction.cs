using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>Plays the attack of a charge that reached at least its first level, on the engine's frame time.</summary>
public class ChargeReleaseAction : GameAction<ChargeReleaseActionParameter>
{
    private Player mPlayer;
    private CombatComponent mCombat;
    private SequencerActionComponent mSequencerAction;
    private ActionSequencer m_sequencer;

    public override void Init(BlackBoard board)
    {
        var owner = Owner(board);
        mPlayer = owner.GetComponent<Player>();
        mCombat = owner.GetComponent<CombatComponent>();
        mSequencerAction = owner.GetComponent<SequencerActionComponent>();
    }

    public override bool Check(BlackBoard board) => mPlayer.SuccessChargeLevel > 0;

    public override void Enter(BlackBoard board)
    {
        mPlayer.IsLockForceAbility = true;
        m_sequencer = SequenceSteps.Start(mSequencerAction, m_param.sequencerName);
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) =>
        SequenceSteps.Step(m_sequencer, Engine.Time.deltaTime);

    public override void Exit(BlackBoard board)
    {
        // A forced exit (a tree reset or abort) can reach a node that has never entered: no sequence is held then.
        m_sequencer?.Exit();
        mPlayer.IsLockForceAbility = false;
        mPlayer.ClearChargeLevel();
    }
}
