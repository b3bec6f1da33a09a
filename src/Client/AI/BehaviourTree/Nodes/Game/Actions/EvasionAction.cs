using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Engine;

/// <summary>Plays the front or the back evasion, chosen by the direction of the dodge; a dodge cuts burning short.</summary>
public class EvasionAction : GameAction<EvasionActionParameter>
{
    private const float BackAngle = 135f;
    private const float FlamesShare = 0.125f;

    private ActionSequencer m_sequencer;
    private BasicCharacter mBasic;
    private CombatComponent mCombat;
    private SceneObject mOwner;
    private SequencerActionComponent mSequencerAction;

    public ActionSequencer Sequencer => m_sequencer;

    public EvasionActionParameter ActionParam => m_param;

    public override void Init(BlackBoard board)
    {
        mOwner = Owner(board);
        mSequencerAction = mOwner.GetComponent<SequencerActionComponent>();
        mBasic = mOwner.GetComponent<BasicCharacter>();
        mCombat = board.GetComponent<CombatComponent>();
    }

    public override bool Check(BlackBoard board) => true;

    public override void Enter(BlackBoard board)
    {
        var facing = mOwner.transform.forward;
        var d = Direction(board);
        var name = Vector3.Angle(d, facing) >= BackAngle ? "EvasionBack" : "EvasionFront";
        m_sequencer = SequenceSteps.Start(mSequencerAction, name);
        board.SetBool(ComboKeys.Chargeable, false);
        if (mCombat.IsFlames)
            mCombat.Buffer.AddTimer<FlamesEffect>(mCombat.GetFlamesMaxTime() * FlamesShare);
    }

    private Vector3 Direction(BlackBoard board)
    {
        var transform = mOwner.transform;
        return m_param.moveType switch
        {
            EvasionEventParameter.eMoveType.flick => StickInput.Direction(board, mBasic, mCombat),
            EvasionEventParameter.eMoveType.front => transform.forward,
            EvasionEventParameter.eMoveType.back => -transform.forward,
            EvasionEventParameter.eMoveType.left => -transform.right,
            EvasionEventParameter.eMoveType.right => transform.right,
            EvasionEventParameter.eMoveType.randLR => RandomSource.shared.Range(0, 2) == 1
                ? -transform.right
                : transform.right,
            // No asset holds another kind; a dodge of an unknown kind is taken as one ahead.
            _ => transform.forward,
        };
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => SequenceSteps.Step(m_sequencer, deltaTime);

    public override void Exit(BlackBoard board)
    {
        // A reset of the tree may exit the node before it ever entered and chose a sequence.
        // A forced exit (a tree reset or abort) can reach a node that has never entered: no sequence is held then.
        m_sequencer?.Exit();
        board.SetBool(ComboKeys.Chargeable, true);
    }
}
