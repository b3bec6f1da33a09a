using Corvel.ActionSequencer;

/// <summary>
/// Ends the player's transformation when its sequence ends, however the run ends. Once the stage is cleared the
/// transformation is kept and the special art locked instead, so the clear is staged in the transformed body.
/// </summary>
[SequencerEvent]
public class EndMetamorphoseEvent : ISequencerEvent
{
    private EndMetamorphoseEventParameter m_param;

    private BufferComponent mBuffer;

    public EndMetamorphoseEvent() => m_param = new EndMetamorphoseEventParameter();

    public EndMetamorphoseEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (EndMetamorphoseEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(EndMetamorphoseEventParameter param);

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

    public void OnInit(ActionSequencer seq) => mBuffer = EventHelpers.OwnerComponent<BufferComponent>(seq);

    public void OnEnter(ActionSequencer seq) { }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq)
    {
        // A gimmick's sequence has no buffs, so there is no transformation to end or hold.
        if (!mBuffer)
            return;
        // Without a running battle (a sequence played in a tool) no stage counts as cleared.
        var clear = EventHelpers.Battle?.stageClearManager;
        if (clear != null && clear.checkStageClear())
        {
            if (mBuffer.Basic)
                mBuffer.Basic.IsLockForceAbility = true;
            return;
        }
        mBuffer.Cancel<MetamorphoseAfterEffect>();
    }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
