using Corvel.ActionSequencer;
using Engine;

/// <summary>Freezes the owner's body on every axis while it runs, so nothing pushes it.</summary>
[SequencerEvent]
public class DontPushEvent : HoldingEvent<DontPushEventParameter>
{
    private const FrozenAxes FreezeAll =
        FrozenAxes.PositionX
        | FrozenAxes.PositionY
        | FrozenAxes.PositionZ
        | FrozenAxes.RotationX
        | FrozenAxes.RotationY
        | FrozenAxes.RotationZ;

    private FrozenAxes constraints;

    public DontPushEvent()
        : base(null) { }

    protected override void Hold(ActionSequencer seq)
    {
        Log.Info("DONTPUSH EVENT");
        var body = OwnerComponent<PhysicsBody>(seq);
        // An owner without a body has nothing to freeze: the event passes instead of failing on it.
        if (!body)
            return;
        constraints = body.frozen;
        body.frozen = FreezeAll;
    }

    protected override void Release(ActionSequencer seq)
    {
        var body = OwnerComponent<PhysicsBody>(seq);
        if (body)
            body.frozen = constraints;
    }
}
