using Engine;

namespace SmashEngine;

/// <summary>Where two shapes met, handed to their reactions; <see cref="thisCollider"/> is the receiving side.</summary>
public class SmashContactPoint
{
    public Vector3 point;
    public SmashColliderInternal otherCollider;
    public SmashColliderInternal thisCollider;

    /// <summary>How many times the point has been taken from the pool and not yet returned.</summary>
    public int reference;

    public void Clear()
    {
        point = Vector3.zero;
        otherCollider = null;
        thisCollider = null;
    }
}
