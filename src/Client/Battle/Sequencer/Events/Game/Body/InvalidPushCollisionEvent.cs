/*
 * Changes the layer of the owner's push colliders for a timed window and puts a saved layer back
 * at the end. OnEnter resets the clock and calls Hold, Execute counts the owner's time, and OnExit
 * calls Release. Hold and Release each search for the colliders again through PushShapes, so no
 * list is kept between them. A record must be set before the event runs.
 */
using Corvel.ActionSequencer;
using SmashEngine;

/// <summary>Moves the owner's push shapes to a layer nothing pushes against while it runs.</summary>
[SequencerEvent]
public class InvalidPushCollisionEvent : ISequencerEvent
{
    private InvalidPushCollisionEventParameter m_param;
    private const byte UnpushedLayer = 16;

    private float elapsed;
    /// <summary>
    /// Filled by Hold and read by Release, so it has meaning only between OnEnter and OnExit.
    /// </summary>
    private byte mOrgLayer;
    private BasicCharacter mBasic;

    public InvalidPushCollisionEvent() { }

    public InvalidPushCollisionEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (InvalidPushCollisionEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(InvalidPushCollisionEventParameter param);

    /// <summary>Hands the record to an editing delegate.</summary>
    public void SetParam(SetParamDelegate deleg) => deleg(m_param);

    public bool ForceExec
    {
        get => m_param.ForceExec;
        set => m_param.ForceExec = value;
    }

    public bool Disabled
    {
        get => m_param.Disabled;
        set => m_param.Disabled = value;
    }

    public int Frame
    {
        get => m_param.Frame;
        set => m_param.Frame = value;
    }

    private void Hold(ActionSequencer seq)
    {
        foreach (var shape in PushShapes(seq))
        {
            mOrgLayer = shape.layer;
            shape.layer = UnpushedLayer;
            // The layer is assigned first so that ApplySetting works from the new value; Release
            // keeps the same order.
            shape.ApplySetting(shape.EngineCollider);
        }
    }

    // One saved value serves every shape: each gets back the bits of the last one changed.
    private void Release(ActionSequencer seq)
    {
        foreach (var shape in PushShapes(seq))
        {
            shape.layer = mOrgLayer;
            shape.ApplySetting(shape.EngineCollider);
        }
    }

    /// <summary>
    /// Shapes are picked by their PUSH attribute and not by layer, which is why Release still finds
    /// them after Hold has changed the layer. An owner that is gone yields an empty sequence, so
    /// both callers then do nothing.
    /// </summary>
    private static IEnumerable<SmashCollider> PushShapes(ActionSequencer seq) =>
        seq.Owner
            ? seq
                .Owner.GetComponentsInChildren<SmashCollider>(false)
                .Where(c => c.attr == SmashColliderInternal.ColliderAttribute.PUSH)
            : [];

    public void OnInit(ActionSequencer seq) => mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);

    public void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        Hold(seq);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        return EventHelpers.TimedWindow(elapsed, m_param);
    }

    public void OnExit(ActionSequencer seq) => Release(seq);

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
