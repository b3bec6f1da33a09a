namespace Engine;

/// <summary>
/// A solid contact as one side hears of it: the other shape, its body and object, and the contact point. An end
/// report carries no contact point.
/// </summary>
public readonly struct Collision
{
    private readonly ContactPoint contact;

    internal Collision(Collider other, ContactPoint contact, int contactCount, Vector3 relativeVelocity)
    {
        collider = other;
        this.contact = contact;
        this.contactCount = contactCount;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other shape.</summary>
    public Collider collider { get; }

    /// <summary>The other shape's body, or null for a static shape.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other shape's object.</summary>
    public SceneObject sceneObject => collider.sceneObject;

    public Transform transform => collider.transform;

    /// <summary>The number of contact points: 1 for a begin or stay report, 0 for an end report.</summary>
    public int contactCount { get; }

    /// <summary>The other body's velocity minus this one's.</summary>
    public Vector3 relativeVelocity { get; }

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)contactCount
            ? contact
            : throw new ArgumentOutOfRangeException(
                nameof(index),
                index,
                $"The collision has {contactCount} contact points."
            );
}
