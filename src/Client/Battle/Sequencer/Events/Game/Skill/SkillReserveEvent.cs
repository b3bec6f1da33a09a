using Corvel.ActionSequencer;

/// <summary>A marker of the frame from which a skill may be reserved; it has no effect of its own.</summary>
[SequencerEvent]
public class SkillReserveEvent : GameSequencerEvent<SkillReserveEventParameter>
{
    private Player mPlayer;

    public SkillReserveEvent()
        : base(new SkillReserveEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => mPlayer = OwnerComponent<Player>(seq);
}
