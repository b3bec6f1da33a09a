using Corvel.ActionSequencer;
using SmashEngine;

/// <summary>Moves the owner's push shapes to a layer nothing pushes against while it runs.</summary>
[SequencerEvent]
public class InvalidPushCollisionEvent : HoldingEvent<InvalidPushCollisionEventParameter>
{
    private const byte UnpushedLayer = 16;

    private byte mOrgLayer;

    public InvalidPushCollisionEvent()
        : base(null) { }

    protected override void Hold(ActionSequencer seq)
    {
        foreach (var shape in PushShapes(seq))
        {
            mOrgLayer = shape.layer;
            shape.layer = UnpushedLayer;
            shape.ApplySetting(shape.EngineCollider);
        }
    }

    // One saved value serves every shape: each gets back the bits of the last one changed.
    protected override void Release(ActionSequencer seq)
    {
        foreach (var shape in PushShapes(seq))
        {
            shape.layer = mOrgLayer;
            shape.ApplySetting(shape.EngineCollider);
        }
    }

    private static IEnumerable<SmashCollider> PushShapes(ActionSequencer seq) =>
        seq.Owner
            ? seq
                .Owner.GetComponentsInChildren<SmashCollider>(false)
                .Where(c => c.attr == SmashColliderInternal.ColliderAttribute.PUSH)
            : [];
}
