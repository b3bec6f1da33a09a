using Engine;

namespace SmashEngine;

/// <summary>The solver state of one registered body; the layer creates it but runs no solver over it.</summary>
public class SmashSolverBody
{
    public Vector3 deltaLinearVelocity;
    public Vector3 deltaAngularVelocity;
    public Quaternion orientation;
    public Matrix4x4 inertiaInv;
    public float massInv;
}
