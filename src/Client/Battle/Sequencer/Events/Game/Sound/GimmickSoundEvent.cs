using Corvel.ActionSequencer;
using Engine;

/// <summary>
/// Plays a sound effect of a stage gimmick at its frame, unless the controlled player stands further away than
/// the gimmick's culling distance. Gimmick sounds always keep the automatic pan.
/// </summary>
[SequencerEvent]
public class GimmickSoundEvent : ISequencerEvent
{
    private GimmickSoundEventParameter m_param;

    private BasicGimmick mBasic;
    private SoundBankComponent mSoundBank;

    public GimmickSoundEvent() => m_param = new GimmickSoundEventParameter();

    public GimmickSoundEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (GimmickSoundEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(GimmickSoundEventParameter param);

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

    public void OnInit(ActionSequencer seq)
    {
        mBasic = EventHelpers.OwnerComponent<BasicGimmick>(seq);
        mSoundBank = EventHelpers.OwnerComponent<SoundBankComponent>(seq);
    }

    public void OnEnter(ActionSequencer seq)
    {
        if (!IsCulled(seq.Owner))
            SoundPan.With(seq.Owner, pan => Play(seq.Owner, pan));
    }

    private void Play(SceneObject owner, float pan)
    {
        var bank = mSoundBank ? mSoundBank.SeBank : null;
        if (bank == null)
        {
            Log.Warning("SE Bank is missing on " + owner.name);
            return;
        }
        if (m_param.isRandom)
            bank.PlayRandom(m_param.key, 0f, pan, false);
        else
            bank.Play(m_param.key, 0f, pan, false);
    }

    // Without a controlled player nothing is culled.
    private bool IsCulled(SceneObject owner)
    {
        var player = Kernel.I?.GetControllerState<BasicControllerState>()?.Player;
        if (!player || !mBasic)
            return false;
        var distance = Vector3.Distance(owner.transform.position, player.transform.position);
        return distance > mBasic.soundCullingDistance;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
