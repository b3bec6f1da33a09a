/*
 * Plays a keyed sound from the bank that matches the skill reserved at the moment of entry. OnInit
 * caches the skill and sound bank components; OnEnter turns the reservation into a sequencer name,
 * and Play uses that name to find the bank in SkillBanks. With no skill component or an empty
 * name, nothing plays and nothing is logged.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>Plays a sound of the bank that belongs to the reserved skill, on the special sound-effect track.</summary>
[SequencerEvent]
public class SkillSoundEvent : ISequencerEvent
{
    private SkillSoundEventParameter m_param;

    private SkillComponent mSkill;
    private SoundBankComponent mSoundBank;

    public SkillSoundEvent() => m_param = new SkillSoundEventParameter();

    public SkillSoundEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (SkillSoundEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(SkillSoundEventParameter param);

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
        mSkill = EventHelpers.OwnerComponent<SkillComponent>(seq);
        mSoundBank = EventHelpers.OwnerComponent<SoundBankComponent>(seq);
    }

    public void OnEnter(ActionSequencer seq)
    {
        // Read on entry rather than in OnInit, so a skill reserved after initialization still
        // selects its own bank. The lambda below captures this name, which keeps the bank choice
        // fixed for that playback.
        var name = mSkill ? mSkill.GetReserveSkillVekSequencerName() : null;
        if (!string.IsNullOrEmpty(name))
            SoundPan.With(seq.Owner, pan => Play(seq.Owner, name, pan));
    }

    private void Play(SceneObject owner, string name, float pan)
    {
        var banks = mSoundBank ? mSoundBank.SkillBanks : null;
        if (banks == null)
        {
            Log.Warning("SE Bank is missing on " + owner.name);
            return;
        }
        // A name without a bank ends quietly, whereas a missing bank table is logged above. The
        // table is indexed by sequencer name; the sound's own key is used only inside the bank
        // found.
        if (!banks.TryGetValue(name, out var bank) || bank == null)
            return;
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
