using Engine;

/// <summary>A named camera point: its pose and field of view are copied to the main virtual camera.</summary>
public class MapCameraLocatorComponent : Behaviour
{
    // The map data gives a camera point without a field of view 60 degrees; a point made without it reads the same.
    public float FOV = 60f;
}
