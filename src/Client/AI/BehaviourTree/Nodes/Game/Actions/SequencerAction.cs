/*
 * Resolves the sequence once in Init, then replays it: Enter rewinds and starts it, Execute steps
 * it through SequenceSteps and Exit ends it. Check holds the node back until the recast time has
 * passed since the last success.
 */
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Engine;

/// <summary>Plays one named sequence of the owner, with an optional recast time after a successful run.</summary>
public class SequencerAction : GameAction<SequencerActionParameter>
{
    private const string ReferenceMark = "%%";

    private ActionSequencer m_sequencer;
    private SequencerActionComponent mSequencerAction;
    private float m_previous;

    public ActionSequencer Sequencer => m_sequencer;

    public SequencerActionParameter ActionParam => m_param;

    public override void Init(BlackBoard board)
    {
        var owner = Owner(board);
        mSequencerAction = owner.GetComponent<SequencerActionComponent>();
        var name = m_param.id;
        if (name != null && name.Contains(ReferenceMark, StringComparison.Ordinal))
        {
            // The marks are stripped to get the board key: "%%attack%%" reads the string stored
            // under "attack". A later change of that string is not seen until Init runs again.
            name = board.GetString(name.Replace(ReferenceMark, "", StringComparison.Ordinal));
            Log.Info("SequencerAction plays " + name);
        }
        if (name == null || !mSequencerAction.SequencerList.TryGetValue(name, out m_sequencer))
            throw new InvalidOperationException($"can't find {name} action: {owner.name}");
        m_sequencer.Init();
    }

    /// <summary>
    /// With recast 5 and a success at game time 12, the node may start again only after 17.
    /// </summary>
    public override bool Check(BlackBoard board) => m_previous + m_param.recast < Kernel.I.Time.GameTime;

    public override void Enter(BlackBoard board)
    {
        m_sequencer.Reset();
        m_sequencer.Enter();
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => SequenceSteps.Step(m_sequencer, deltaTime);

    public override void Exit(BlackBoard board)
    {
        // A failed or interrupted run leaves m_previous as it was, so it starts no recast.
        if (m_param.recast > 0f && m_status == NodeStatus.SUCCESS)
            m_previous = Kernel.I.Time.GameTime;
        m_sequencer.Exit();
    }
}
