using Corvel.ActionSequencer;
using Engine;

/// <summary>Plays a sound of the bank that belongs to the reserved skill, on the special sound-effect track.</summary>
[SequencerEvent]
public class SkillSoundEvent : GameSequencerEvent<SkillSoundEventParameter>
{
    private SkillComponent mSkill;
    private SoundBankComponent mSoundBank;

    public SkillSoundEvent()
        : base(new SkillSoundEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        mSkill = OwnerComponent<SkillComponent>(seq);
        mSoundBank = OwnerComponent<SoundBankComponent>(seq);
    }

    public override void OnEnter(ActionSequencer seq)
    {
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
        if (!banks.TryGetValue(name, out var bank) || bank == null)
            return;
        if (m_param.isRandom)
            bank.PlaySpecialSeRandom(m_param.key, 0f, pan);
        else
            bank.PlaySpecialSe(m_param.key, 0f, pan);
    }
}
