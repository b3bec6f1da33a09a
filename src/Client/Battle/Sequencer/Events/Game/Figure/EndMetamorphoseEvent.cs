using Corvel.ActionSequencer;

/// <summary>
/// Ends the player's transformation when its sequence ends, however the run ends. Once the stage is cleared the
/// transformation is kept and the special art locked instead, so the clear is staged in the transformed body.
/// </summary>
[SequencerEvent]
public class EndMetamorphoseEvent : GameSequencerEvent<EndMetamorphoseEventParameter>
{
    private BufferComponent mBuffer;

    public EndMetamorphoseEvent()
        : base(new EndMetamorphoseEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => mBuffer = OwnerComponent<BufferComponent>(seq);

    public override void OnActionExit(ActionSequencer seq)
    {
        if (!mBuffer)
            return;
        var clear = Battle?.stageClearManager;
        if (clear != null && clear.checkStageClear())
        {
            if (mBuffer.Basic)
                mBuffer.Basic.IsLockForceAbility = true;
            return;
        }
        mBuffer.Cancel<MetamorphoseAfterEffect>();
    }
}
