using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Engine;

/// <summary>Plays the counter follow-up that a counter event named on the board, and consumes the request.</summary>
public class CounterNextSequencerAction : GameAction<CounterNextSequencerActionParameter>
{
    // The record holds no settings of its own; the node keeps it as every action keeps its record.
    protected CounterNextSequencerActionParameter mParam = new();
    private SequencerActionComponent mSequencerAction;
    private ActionSequencer m_sequencer;
    private SceneObject owner;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        mParam = m_param;
    }

    public override void Init(BlackBoard board)
    {
        owner = Owner(board);
        mSequencerAction = owner.GetComponent<SequencerActionComponent>();
    }

    public override void Enter(BlackBoard board)
    {
        m_sequencer = SequenceSteps.Start(mSequencerAction, board.GetString(CounterKeys.NextName));
        board.SetBool(CounterKeys.ExecNextAction, false);
        board.SetString(CounterKeys.NextName, "");
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => SequenceSteps.Step(m_sequencer, deltaTime);

    // A reset of the tree may exit the node before it ever entered and chose a sequence.
    // A forced exit (a tree reset or abort) can reach a node that has never entered: no sequence is held then.
    public override void Exit(BlackBoard board) => m_sequencer?.Exit();
}
