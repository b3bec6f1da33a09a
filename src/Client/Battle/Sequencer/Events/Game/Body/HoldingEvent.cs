using Corvel.ActionSequencer;

/// <summary>
/// An event that holds a body state of its owner for its duration, counted in the owner's own time, and gives
/// it back at its exit.
/// </summary>
public abstract class HoldingEvent<TParameter> : GameSequencerEvent<TParameter>
    where TParameter : BasicEventParmaeter
{
    protected float elapsed;
    protected BasicCharacter mBasic;

    protected HoldingEvent(TParameter param)
        : base(param) { }

    public override void OnInit(ActionSequencer seq) => mBasic = OwnerComponent<BasicCharacter>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        Hold(seq);
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += OwnerDelta(mBasic, deltaTime);
        return TimedWindow(elapsed);
    }

    public override void OnExit(ActionSequencer seq) => Release(seq);

    protected abstract void Hold(ActionSequencer seq);

    protected abstract void Release(ActionSequencer seq);
}
