/// <summary>
/// Holds the strength, axes and length that CameraShakeEvent passes to the camera, and the switch
/// that limits the shake to player characters. The properties only forward to the fields, so no
/// value is checked here.
/// </summary>
[Serializable]
public class CameraShakeEventParameter : BasicEventParmaeter
{
    /// <summary>
    /// Assigned in the constructor because the colour field is inherited and cannot be given an
    /// initializer here.
    /// </summary>
    public CameraShakeEventParameter() => background_color = "#d91717";

    public override string Category => "Camera";

    public CameraLocator.SHAKE_LEVEL cameraShakeLevel = CameraLocator.SHAKE_LEVEL.SUPER_WEAK;
    /// <summary>
    /// The three axis flags start as false and reach the camera unchanged, so a new record names no
    /// axis until one is set.
    /// </summary>
    public bool cameraShakeX;
    public bool cameraShakeY;
    public bool cameraShakeZ;

    /// <summary>Length in frames of 1/60 s.</summary>
    public int cameraShakeFrame;

    /// <summary>Shakes only for the sequences of player characters.</summary>
    public bool pcOnly = true;

    public CameraLocator.SHAKE_LEVEL CameraShakeLevel
    {
        get => cameraShakeLevel;
        set => cameraShakeLevel = value;
    }

    public bool CameraShakeX
    {
        get => cameraShakeX;
        set => cameraShakeX = value;
    }

    public bool CameraShakeY
    {
        get => cameraShakeY;
        set => cameraShakeY = value;
    }

    public bool CameraShakeZ
    {
        get => cameraShakeZ;
        set => cameraShakeZ = value;
    }

    public int CameraShakeFrame
    {
        get => cameraShakeFrame;
        set => cameraShakeFrame = value;
    }

    public bool PcOnly
    {
        get => pcOnly;
        set => pcOnly = value;
    }
}

public sealed class CameraShakeEventParameterContainer : SequencerParameterContainer<CameraShakeEventParameter> { }
