/*
 * Offsets are added to Position along the world axes; PlayerRotation sets only the facing and does
 * not turn them.
 */
using Engine;

/// <summary>The parameter record of <see cref="SetPlayerPositionOperator"/>.</summary>
public class SetPlayerPositionOperatorParameter
{
    public Vector3 Position;
    public float PlayerRotation;
    public Vector3 PlayerPositionOffset1;
    public Vector3 PlayerPositionOffset2;
    public Vector3 PlayerPositionOffset3;
    public Vector3 PlayerPositionOffset4;
}
