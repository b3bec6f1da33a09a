using Corvel.ActionSequencer;
using Engine;

/// <summary>Plays a sound effect of the owner's bank at its frame.</summary>
[SequencerEvent]
public class SoundEvent2 : GameSequencerEvent<SoundEvent2Parameter>
{
    private SoundBankComponent mSoundBank;

    public SoundEvent2()
        : base(new SoundEvent2Parameter()) { }

    public override void OnInit(ActionSequencer seq) => mSoundBank = OwnerComponent<SoundBankComponent>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        var pan = SoundPan.Of(seq.Owner);
        var bank = mSoundBank ? mSoundBank.SeBank : null;
        if (bank == null)
        {
            Log.Warning("SE Bank is missing on " + seq.Owner.name);
            return;
        }
        if (m_param.isRandom)
            bank.PlayRandom(m_param.key, 0f, pan, m_param.isAutoPanDisabled);
        else
            bank.Play(m_param.key, 0f, pan, m_param.isAutoPanDisabled);
    }
}
