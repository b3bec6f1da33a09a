/// <summary>The parameter record of <see cref="SetCameraForwardOperator"/>.</summary>
public class SetCameraForwardOperatorParameter
{
    public float Degress;
    public float Duration;
}
