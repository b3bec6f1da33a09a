namespace Engine;

/// <summary>Copy-free read access to a mesh's arrays for the device; an attribute whose length is not the vertex count is to be ignored.</summary>
public readonly ref struct MeshData(Mesh mesh)
{
    public ReadOnlySpan<Vector3> positions => mesh.positionData;
    public ReadOnlySpan<Vector3> normals => mesh.normalData;
    public ReadOnlySpan<Vector2> uv => mesh.uvData;
    public ReadOnlySpan<Vector2> uv2 => mesh.uv2Data;
    public ReadOnlySpan<Color32> colors => mesh.colorData;
    public ReadOnlySpan<BoneWeight> boneWeights => mesh.boneWeightData;
    public int subMeshCount => mesh.subMeshCount;

    public ReadOnlySpan<int> Indices(int subMesh) => mesh.IndexData(subMesh);
}
