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

    /// <summary>
    /// Whether every triangle of the mesh has one normal and one set of bones at its three corners (false for a mesh
    /// with no triangles or no normals): such a mesh can be lit once a face.
    /// </summary>
    public bool hasFlatFaces
    {
        get
        {
            var count = positions.Length;
            if (normals.Length != count)
                return false;
            var normalList = normals;
            var bones = boneWeights;
            var weighted = bones.Length == count;
            var triangles = 0;
            for (var subMesh = 0; subMesh < subMeshCount; subMesh++)
            {
                var indices = Indices(subMesh);
                for (var i = 0; i + 2 < indices.Length; i += 3, triangles++)
                {
                    var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                    if (!normalList[a].Equals(normalList[b]) || !normalList[a].Equals(normalList[c]))
                        return false;
                    if (weighted && !(SameBones(bones[a], bones[b]) && SameBones(bones[a], bones[c])))
                        return false;
                }
            }
            return triangles > 0;
        }
    }

    /// <summary>
    /// Whether every vertex follows its first bone whole and the other three not at all (false for a mesh without
    /// bone weights), as the parts of a low-poly model do: such a mesh can be posed by one bone matrix a vertex.
    /// </summary>
    public bool hasOneBoneEach
    {
        get
        {
            var bones = boneWeights;
            if (bones.Length == 0 || bones.Length != positions.Length)
                return false;
            foreach (var w in bones)
                if (w.weight0 != 1f || w.weight1 != 0f || w.weight2 != 0f || w.weight3 != 0f)
                    return false;
            return true;
        }
    }

    private static bool SameBones(in BoneWeight a, in BoneWeight b) =>
        a.boneIndex0 == b.boneIndex0
        && a.boneIndex1 == b.boneIndex1
        && a.boneIndex2 == b.boneIndex2
        && a.boneIndex3 == b.boneIndex3
        && a.weight0 == b.weight0
        && a.weight1 == b.weight1
        && a.weight2 == b.weight2
        && a.weight3 == b.weight3;
}
