using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Engine;

/// <summary>An automatic ally's or an enemy's skill: the dearest one its mana pays for, with no cut-in.</summary>
public class NPCSkillAction : ActionNode
{
    private NPCSkillActionParameter mParam = new();
    private SkillComponent mSkillComponent;
    private SequencerActionComponent mSequencerAction;
    private ActionSequencer m_sequencer;
    private CombatComponent mCombat;
    private SceneObject owner;

    public override void SetParam(object param) => mParam = (NPCSkillActionParameter)param;

    public override void Init(BlackBoard board)
    {
        owner = board.GetSceneObject(GameNodes.OwnerKey);
        mSkillComponent = board.GetComponent<SkillComponent>();
        mCombat = board.GetComponent<CombatComponent>();
        mSequencerAction = owner.GetComponent<SequencerActionComponent>();
    }

    public override bool Check(BlackBoard board)
    {
        if (mSkillComponent == null)
        {
            return false;
        }
        mSkillComponent.ReserveSkillId = mSkillComponent.GetHighestManaSkillId();
        return mSkillComponent.CheckSkillAvailable(mSkillComponent.ReserveSkillId);
    }

    public override void Enter(BlackBoard board)
    {
        mSkillComponent.ReserveSkill();
        m_sequencer = SequenceSteps.Start(mSequencerAction, mSkillComponent.GetReserveSkillSequencerName());
        SkillKeys.ClearReservedAttacks(board);
        SkillKeys.LookAtTarget(mCombat, owner);
        if (ComboKeys.LockTarget())
        {
            mCombat.HoldTarget(false);
        }
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => SequenceSteps.Step(m_sequencer, deltaTime);

    public override void Exit(BlackBoard board)
    {
        // A forced exit (a tree reset or abort) can reach a node that has never entered: no sequence is held then.
        m_sequencer?.Exit();
        // None until a controller has made its state: a controller with an action machine of its own hands on the state
        // it was given, which is none at the first scene.
        Kernel.I.GetControllerState<BasicControllerState>()?.AmbientColorManager.SetColor(Color.white);
        board.SetBool(SkillKeys.Exec, false);
        if (ComboKeys.LockTarget() && !mCombat.IsHoldTargetPlayerOperation())
        {
            mCombat.UnholdTarget();
        }
        EventDispatcher.I.RaiseEvent(new BattleSkillEndEvent { player = mCombat.Basic as Player });
    }
}
