using Corvel.ActionSequencer;
using Engine;

/// <summary>Plays a sound of the owner's special-art bank on the special sound-effect track.</summary>
[SequencerEvent]
public class FaSoundEvent : GameSequencerEvent<FaSoundEventParameter>
{
    private SoundBankComponent mSoundBank;

    public FaSoundEvent()
        : base(new FaSoundEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => mSoundBank = OwnerComponent<SoundBankComponent>(seq);

    public override void OnEnter(ActionSequencer seq) => SoundPan.With(seq.Owner, pan => Play(seq.Owner, pan));

    private void Play(SceneObject owner, float pan)
    {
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
}
