using Corvel.ActionSequencer;
using Engine;

/// <summary>Plays a voice line of the owner at its frame, with a chance in percent.</summary>
[SequencerEvent]
public class VoiceEvent2 : ISequencerEvent
{
    private VoiceEvent2Parameter m_param;

    private const int Draws = 100;

    private BasicActor mBasic;

    public VoiceEvent2() => m_param = new VoiceEvent2Parameter();

    public VoiceEvent2Parameter Parameter => m_param;

    public void SetParam(object param) => m_param = (VoiceEvent2Parameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(VoiceEvent2Parameter param);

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

    public void OnInit(ActionSequencer seq) => mBasic = EventHelpers.OwnerComponent<BasicActor>(seq);

    // The draw is 0 to 99 and plays when the chance reaches it, so 0 still plays one time in a hundred.
    public void OnEnter(ActionSequencer seq)
    {
        float d = RandomSource.shared.Range(0, Draws);
        if (m_param.probability < d)
            return;
        if (m_param.isRandom)
            mBasic.PlayRandomVoice(m_param.key, 0f, false, m_param.isAutoPanDisabled);
        else
            mBasic.PlayVoice(m_param.key, 0f, false, m_param.isAutoPanDisabled);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
