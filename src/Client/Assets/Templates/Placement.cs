using Engine;

/// <summary>
/// Where an object of a template stands under its parent: written as a component, applied to the transform when the
/// template is decoded, so 3D templates (locators, stage marks) can place their objects.
/// </summary>
public sealed class Placement : Component
{
    public Vector3 position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;

    public Vector3 scale = Vector3.one;

    public void Apply()
    {
        transform.localPosition = position;
        transform.localRotation = Quaternion.Euler(rotation.x, rotation.y, rotation.z);
        transform.localScale = scale;
    }
}
