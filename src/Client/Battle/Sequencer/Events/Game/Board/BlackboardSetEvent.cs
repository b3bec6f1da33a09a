using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>Writes one typed value to the owner's board at its frame, and optionally another when the run ends.</summary>
[SequencerEvent]
public class BlackboardSetEvent : GameSequencerEvent<BlackboardSetEventParameter>
{
    private BlackBoard mBlackBoard;

    public BlackboardSetEvent()
        : base(null) { }

    public override void OnInit(ActionSequencer seq) => mBlackBoard = BoardOf(seq);

    public override void OnEnter(ActionSequencer seq) => Write(m_param.bVal, m_param.fVal, m_param.iVal, m_param.sVal);

    public override void OnActionExit(ActionSequencer seq)
    {
        if (m_param.setOnActionExit)
            Write(m_param.exitBVal, m_param.exitFVal, m_param.exitIVal, m_param.exitSVal);
    }

    private void Write(bool b, float f, int i, string s)
    {
        var key = m_param.variableName;
        switch (m_param.parameterType)
        {
            case BlackboardSetEventParameter.Type.BOOL:
                mBlackBoard.SetBool(key, b);
                break;
            case BlackboardSetEventParameter.Type.FLOAT:
                mBlackBoard.SetFloat(key, f);
                break;
            case BlackboardSetEventParameter.Type.INT:
                mBlackBoard.SetInt(key, i);
                break;
            case BlackboardSetEventParameter.Type.STRING:
                mBlackBoard.SetString(key, s);
                break;
        }
    }
}
