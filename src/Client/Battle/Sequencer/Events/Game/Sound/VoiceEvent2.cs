using Corvel.ActionSequencer;
using Engine;

/// <summary>Plays a voice line of the owner at its frame, with a chance in percent.</summary>
[SequencerEvent]
public class VoiceEvent2 : GameSequencerEvent<VoiceEvent2Parameter>
{
    private const int Draws = 100;

    private BasicActor mBasic;

    public VoiceEvent2()
        : base(new VoiceEvent2Parameter()) { }

    public override void OnInit(ActionSequencer seq) => mBasic = OwnerComponent<BasicActor>(seq);

    // The draw is 0 to 99 and plays when the chance reaches it, so 0 still plays one time in a hundred.
    public override void OnEnter(ActionSequencer seq)
    {
        float d = RandomSource.shared.Range(0, Draws);
        if (m_param.probability < d)
            return;
        if (m_param.isRandom)
            mBasic.PlayRandomVoice(m_param.key, 0f, false, m_param.isAutoPanDisabled);
        else
            mBasic.PlayVoice(m_param.key, 0f, false, m_param.isAutoPanDisabled);
    }
}
