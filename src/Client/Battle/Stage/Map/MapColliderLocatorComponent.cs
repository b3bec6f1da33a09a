using Engine;

/// <summary>A collision box of <see cref="Size"/> at the locator's pose.</summary>
public class MapColliderLocatorComponent : Behaviour
{
    public Vector3 Size;
}
