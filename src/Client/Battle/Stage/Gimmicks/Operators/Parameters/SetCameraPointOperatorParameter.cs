/// <summary>The parameter record of <see cref="SetCameraPointOperator"/>.</summary>
public class SetCameraPointOperatorParameter
{
    public string CameraName;
}
