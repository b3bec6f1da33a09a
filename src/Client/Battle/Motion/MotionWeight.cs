namespace Corvel.MotionEngine;

/// <summary>The weight of one mixer input.</summary>
public struct MotionWeight
{
    public int Index;
    public float Value;
}
