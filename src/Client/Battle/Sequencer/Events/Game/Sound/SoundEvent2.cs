/*
 * Plays a keyed sound from the owner's SeBank as soon as the event is entered. OnInit caches the
 * component that holds the bank; OnEnter gets the pan as a return value from SoundPan.Of and plays
 * in the same call, without a callback. Execute then succeeds immediately, so playback does not
 * hold the sequence.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>Plays a sound effect of the owner's bank at its frame.</summary>
[SequencerEvent]
public class SoundEvent2 : ISequencerEvent
{
    private SoundEvent2Parameter m_param;

    private SoundBankComponent mSoundBank;

    public SoundEvent2() => m_param = new SoundEvent2Parameter();

    public SoundEvent2Parameter Parameter => m_param;

    public void SetParam(object param) => m_param = (SoundEvent2Parameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(SoundEvent2Parameter param);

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

    public void OnInit(ActionSequencer seq) => mSoundBank = EventHelpers.OwnerComponent<SoundBankComponent>(seq);

    public void OnEnter(ActionSequencer seq)
    {
        var pan = SoundPan.Of(seq.Owner);
        // Null stands for either a missing component or an unset bank; both lead to the warning
        // and no sound.
        var bank = mSoundBank ? mSoundBank.SeBank : null;
        if (bank == null)
        {
            Log.Warning("SE Bank is missing on " + seq.Owner.name);
            return;
        }
        // Both branches pass on the same pan and auto-pan switch, so isRandom changes only how the
        // bank picks a sound for the key. A new playback option has to go into both calls.
        if (m_param.isRandom)
            bank.PlayRandom(m_param.key, 0f, pan, m_param.isAutoPanDisabled);
        else
            bank.Play(m_param.key, 0f, pan, m_param.isAutoPanDisabled);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
