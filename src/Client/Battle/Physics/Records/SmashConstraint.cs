using Engine;

namespace SmashEngine;

/// <summary>One row of a contact constraint, declared for a solver that the layer does not run.</summary>
public class SmashConstraint
{
    public Vector3 Axis;
    public float JacDiagInv;
    public float Rhs;
    public float LowerLimit;
    public float UpperLimit;
    public float accumImpulse;

    public SmashConstraint() => Axis = Vector3.zero;

    public void Clear()
    {
        Axis = Vector3.zero;
        JacDiagInv = 0f;
        Rhs = 0f;
        LowerLimit = 0f;
        UpperLimit = 0f;
        accumImpulse = 0f;
    }
}
