using Corvel.ActionSequencer;
using Engine;

/// <summary>
/// Plays a sound effect of a stage gimmick at its frame, unless the controlled player stands further away than
/// the gimmick's culling distance. Gimmick sounds always keep the automatic pan.
/// </summary>
[SequencerEvent]
public class GimmickSoundEvent : GameSequencerEvent<GimmickSoundEventParameter>
{
    private BasicGimmick mBasic;
    private SoundBankComponent mSoundBank;

    public GimmickSoundEvent()
        : base(new GimmickSoundEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        mBasic = OwnerComponent<BasicGimmick>(seq);
        mSoundBank = OwnerComponent<SoundBankComponent>(seq);
    }

    public override void OnEnter(ActionSequencer seq)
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
}
