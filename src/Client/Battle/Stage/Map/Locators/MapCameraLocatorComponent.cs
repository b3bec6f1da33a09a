using Engine;

/// <summary>A named camera point: its pose and field of view are copied to the main virtual camera.</summary>
public class MapCameraLocatorComponent : Behaviour
{
    public float FOV = 60f;
}
