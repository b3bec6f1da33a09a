/*
 * Puts a value on the blackboard in a single step: OnInit finds the board, OnEnter writes the
 * entry value, and Execute reports success at once, so nothing is held between frames. A second
 * write waits for OnActionExit and happens only when the record asks for it. Both writes go
 * through Write, which uses the same variable name and value type. A record must be set before any
 * other member is used, because the constructor creates none.
 */
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>Writes one typed value to the owner's board at its frame, and optionally another when the run ends.</summary>
[SequencerEvent]
public class BlackboardSetEvent : ISequencerEvent
{
    private BlackBoard mBlackBoard;

    private BlackboardSetEventParameter m_param;

    public BlackboardSetEvent() { }

    public BlackboardSetEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (BlackboardSetEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(BlackboardSetEventParameter param);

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

    public void OnInit(ActionSequencer seq) => mBlackBoard = EventHelpers.BoardOf(seq);

    public void OnEnter(ActionSequencer seq) => Write(m_param.bVal, m_param.fVal, m_param.iVal, m_param.sVal);

    /// <summary>
    /// Replaces the value at the end of the whole run, not at this event's own OnExit, which comes
    /// too early because Execute succeeds immediately. The board keeps the entry value when the
    /// flag is off.
    /// </summary>
    public void OnActionExit(ActionSequencer seq)
    {
        if (m_param.setOnActionExit)
            Write(m_param.exitBVal, m_param.exitFVal, m_param.exitIVal, m_param.exitSVal);
    }

    private void Write(bool b, float f, int i, string s)
    {
        var key = m_param.variableName;
        // Callers pass all four candidates and the type picks one. With INT, iVal 3 and exitIVal
        // 0, entry stores 3 and the end of the run stores 0, while the bool, float and string
        // fields are ignored. A type outside the four cases writes nothing.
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

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
