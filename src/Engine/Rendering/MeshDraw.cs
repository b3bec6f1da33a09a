namespace Engine;

/// <summary>
/// What one draw of a graphics device draws: a sub-mesh of a mesh with a material at a model matrix, and the
/// property block that overrides the material's values for this draw only.
/// </summary>
public readonly record struct MeshDraw(
    Mesh mesh,
    int subMesh,
    Material material,
    Matrix4x4 model,
    PropertyBlock? block = null
);
