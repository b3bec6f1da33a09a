namespace Engine;

/// <summary>
/// What one curve of a clip drives: the object at <see cref="path"/> below the animated root ("" for the root,
/// "Body/Arm" for a descendant), and on it a <see cref="property"/>:
/// "active" (the object's own active flag, on above 0.5); "localPosition.x", "localScale.y",
/// "localEulerAngles.z" and "localRotation.w" on its transform; "material.NAME" or "material.NAME.r" (a float or
/// one channel of a vector or colour of the first drawable's own material); or a public field or property of the
/// component of type <see cref="component"/>, with ".x" to ".w" or ".r" to ".a" for one channel of a vector or colour
/// field ("color.a"). Number, integer and on/off fields take the value (rounded, or on above 0.5).
/// </summary>
public readonly record struct ClipBinding(string path, string property, Type? component = null)
{
    // A blend looks every curve's binding up each frame: its texts are hashed once, when it is made. The parts can
    // only be given there, so the hash always answers for them.
    private readonly int hash = HashCode.Combine(path, property, component);

    public string path { get; } = path;

    public string property { get; } = property;

    public Type? component { get; } = component;

    public override int GetHashCode() => hash;

    public override string ToString() =>
        component is null ? $"{path}:{property}" : $"{path}:{component.Name}.{property}";
}
