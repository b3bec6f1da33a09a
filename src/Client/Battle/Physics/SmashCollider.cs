using Engine;

namespace SmashEngine;

/// <summary>
/// One collision shape of the collision layer on a character or stage object. Only the settings and
/// operations the navigation grid uses are declared so far.
/// </summary>
public class SmashCollider : Behaviour
{
    public SmashColliderInternal.ColliderAttribute attr;
    public SmashColliderInternal.ColliderType type;
    public Vector3 center;
    public Vector3 size;
    public float radius;
    public float height;
    public SmashColliderInternal.Direction direction = SmashColliderInternal.Direction.Y;
    public byte layer = 255;

    /// <summary>The sides whose HIT shapes may hit this HURT shape.</summary>
    public byte hurt_layer = 255;

    /// <summary>The engine collider this one was set up from; none until one is attached.</summary>
    public Component EngineCollider;

    private readonly SmashColliderInternal internalCollider = new();

    public SmashColliderInternal.ColliderAttribute Attribute => attr;

    public SmashColliderInternal Collider => internalCollider;

    public bool Active => internalCollider.Active;

    /// <summary>Copies the settings and the transform into the shape record and marks it active.</summary>
    public void ApplySetting(Component engineCollider)
    {
        EngineCollider = engineCollider;
        internalCollider.name = name;
        internalCollider.type = type;
        internalCollider.attr = attr;
        internalCollider.center = center;
        internalCollider.size = size;
        internalCollider.radius = radius;
        internalCollider.height = height;
        internalCollider.direction = direction;
        UpdateTransform();
        internalCollider.Active = true;
        internalCollider.Initialized = true;
    }

    /// <summary>Refreshes the shape's world transform from its object.</summary>
    public void UpdateTransform()
    {
        internalCollider.position = transform.position;
        internalCollider.scale = transform.lossyScale;
        internalCollider.rotation = transform.rotation;
    }
}
