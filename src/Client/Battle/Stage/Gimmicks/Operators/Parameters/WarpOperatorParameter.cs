using Engine;

/// <summary>The parameter record of <see cref="WarpOperator"/>.</summary>
public class WarpOperatorParameter
{
    public Vector3 Position;
    public float Angle;
}
