/*
 * Plays one keyed sound from the owner's FaBank when the event is entered. OnInit caches the sound
 * bank component, OnEnter asks SoundPan for the owner's pan, and the callback passes that pan to
 * Play, which selects the bank and the random or plain call. Execute succeeds at once, so the
 * event does not wait for the sound to end.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>Plays a sound of the owner's special-art bank on the special sound-effect track.</summary>
[SequencerEvent]
public class FaSoundEvent : ISequencerEvent
{
    private FaSoundEventParameter m_param;

    private SoundBankComponent mSoundBank;

    public FaSoundEvent() => m_param = new FaSoundEventParameter();

    public FaSoundEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (FaSoundEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(FaSoundEventParameter param);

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

    /// <summary>
    /// The pan arrives through a callback, so playback belongs inside it; outside a battle the
    /// callback still runs, with a pan of 0.
    /// </summary>
    public void OnEnter(ActionSequencer seq) => SoundPan.With(seq.Owner, pan => Play(seq.Owner, pan));

    private void Play(SceneObject owner, float pan)
    {
        // A missing component and a component without this bank both give null, so the single
        // check below covers both and ends in a warning.
        var bank = mSoundBank ? mSoundBank.FaBank : null;
        if (bank == null)
        {
            Log.Warning("Fa Bank is missing on " + owner.name);
            return;
        }
        if (m_param.isRandom)
            bank.PlaySpecialSeRandom(m_param.key, 0f, pan);
        else
            bank.PlaySpecialSe(m_param.key, 0f, pan);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
