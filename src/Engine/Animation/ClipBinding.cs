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
    public override string ToString() =>
        component is null ? $"{path}:{property}" : $"{path}:{component.Name}.{property}";
}
