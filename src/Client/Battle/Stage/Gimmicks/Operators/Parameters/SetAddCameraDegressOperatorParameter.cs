/// <summary>The parameter record of <see cref="SetAddCameraDegressOperator"/>.</summary>
public class SetAddCameraDegressOperatorParameter
{
    public float AddCameraDegress;
}
