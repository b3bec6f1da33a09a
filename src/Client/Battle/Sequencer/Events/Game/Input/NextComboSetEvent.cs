using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>Names the next normal and just-attack combo steps; the last step of a combo names none.</summary>
[SequencerEvent]
public class NextComboSetEvent : ISequencerEvent
{
    private BlackBoard mBlackBoard;

    private NextComboSetEventParameter m_param;

    public NextComboSetEvent() { }

    public NextComboSetEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (NextComboSetEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(NextComboSetEventParameter param);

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

    public void OnEnter(ActionSequencer seq)
    {
        mBlackBoard.SetString(InputWindows.NextComboName, m_param.comboName);
        mBlackBoard.SetString(InputWindows.NextComboNameJust, m_param.justComboName);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
