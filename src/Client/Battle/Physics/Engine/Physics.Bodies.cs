/*
 * Runs the early and late work of the registered bodies; both loops enumerate the live list, so
 * bodies must join or leave through the reserve lists meanwhile.
 */
using Engine;

namespace SmashEngine;

public partial class Physics
{
    /// <summary>Gravity and the before-step work of every active body whose object is active.</summary>
    public void updateSmashBodies(float deltaTime)
    {
        foreach (var body in bodies)
        {
            if (!body.active || body.sceneObject == null || !body.sceneObject.activeInHierarchy)
                continue;
            var force = body.gravity * body.mass;
            body.ExternalForce(ref force, deltaTime);
            body.Execute(deltaTime);
        }
    }

    /// <summary>
    /// Unlike the early pass, this skips kinematic bodies and does not ask whether the object is
    /// active.
    /// </summary>
    public void processLateExecute(float deltaTime)
    {
        foreach (var body in bodies)
            if (body.active && !body.is_kinematic)
                body.LateExecute(deltaTime);
    }
}
