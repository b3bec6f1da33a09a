/// <summary>The parameters of the gimmick that moves the camera to a named point.</summary>
[Serializable]
public class SetCameraPointAffordanceParameter : GimmickAffordanceParameter
{
    public string cameraName;

    public string CameraName
    {
        get => cameraName;
        set => cameraName = value;
    }
}
