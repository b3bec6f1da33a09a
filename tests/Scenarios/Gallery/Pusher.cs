using Engine;

namespace Scenarios.Gallery;

/// <summary>Drives a body at a steady velocity every fixed step, as a walking character's locomotion does.</summary>
public sealed class Pusher : Behaviour
{
    public Vector3 drive;

    protected override void FixedUpdate()
    {
        var body = GetComponent<PhysicsBody>();
        if (body is not null)
            body.velocity = drive;
    }
}
