/*
 * Pins two properties of mesh data: whether the faces are flat, and whether each vertex follows a
 * single bone. Flatness is judged per triangle, from its corners' normals and bones, whereas the
 * one-bone property is judged per vertex. The failing cases start from the same square and spoil
 * one thing at a time, and the text beside each case becomes the mesh's name.
 */
using Engine;
using Engine.Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class GlMeshTests
{
    /// <summary>
    /// Corners run round the square, and the triangles 0,1,2 and 0,2,3 share the diagonal from 0 to
    /// 2.
    /// </summary>
    private static readonly Vector3[] Square = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f)];

    /// <summary>
    /// The box follows bone 0 and the ball bone 3. Two bones in one mesh are fine as long as no
    /// single face mixes them.
    /// </summary>
    [Fact]
    public void Low_poly_shapes_have_flat_faces_whatever_bone_each_shape_follows()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.zero, Vector3.one, new Color32(200, 90, 40, 255), 0, taper: 0.6f);
        builder.Ball(new Vector3(0f, 1.5f, 0f), new Vector3(0.5f, 0.4f, 0.5f), new Color32(40, 90, 200, 255), 3);

        Assert.True(GlMesh.HasFlatFaces(builder.Build("figure").data));
    }

    /// <summary>
    /// Corner 2 belongs to both triangles, so its bent normal spoils both. In the second case the
    /// normals agree, but the triangles mix bones as 0,0,1 and 0,1,1.
    /// </summary>
    public static TheoryData<string, Vector3[], BoneWeight[]> Unflat =>
        new()
        {
            {
                "a normal bent at one corner, as smooth shading has",
                [Vector3.back, Vector3.back, new Vector3(0f, 0.6f, -0.8f), Vector3.back],
                []
            },
            {
                "a face whose corners follow two bones, which a pose bends apart",
                [Vector3.back, Vector3.back, Vector3.back, Vector3.back],
                [Bone(0), Bone(0), Bone(1), Bone(1)]
            },
            { "no normals", [], [] },
        };

    [Theory]
    [MemberData(nameof(Unflat))]
    public void A_mesh_is_not_flat_where_a_face_can_turn_unevenly(string why, Vector3[] normals, BoneWeight[] bones)
    {
        var mesh = new Mesh
        {
            name = why,
            vertices = Square,
            normals = normals,
            boneWeights = bones,
            triangles = [0, 1, 2, 0, 2, 3],
        };

        Assert.False(GlMesh.HasFlatFaces(mesh.data), why);
    }

    [Fact]
    public void A_mesh_without_triangles_is_not_flat()
    {
        // The normals all agree here, so the missing triangles are the only reason left for the
        // answer to be false.
        var mesh = new Mesh { vertices = Square, normals = [.. Square.Select(_ => Vector3.back)] };

        Assert.False(GlMesh.HasFlatFaces(mesh.data));
    }

    /// <summary>
    /// The first case passes although its triangles mix bones 0 and 3, because only each vertex
    /// counts here. Both weights matter: 0.9 with nothing beside it fails, and so does a full 1
    /// with 0.1 on a second bone. A mesh without weights fails too.
    /// </summary>
    public static TheoryData<string, BoneWeight[], bool> Posing =>
        new()
        {
            {
                "every corner follows its first bone whole, as a model's built parts do",
                [Bone(0), Bone(0), Bone(3), Bone(3)],
                true
            },
            { "a corner shares two bones", [Bone(0), Bone(0), Bone(0), Bones((0, 0.5f), (1, 0.5f))], false },
            {
                "a corner's first bone weighs less than the whole",
                [Bone(0), Bone(0), Bone(0), Bones((0, 0.9f), (0, 0f))],
                false
            },
            {
                "a corner's second bone weighs something",
                [Bone(0), Bone(0), Bone(0), Bones((0, 1f), (2, 0.1f))],
                false
            },
            { "no bone weights", [], false },
        };

    [Theory]
    [MemberData(nameof(Posing))]
    public void A_mesh_is_posed_by_one_bone_a_vertex_only_where_each_follows_its_first_bone_whole(
        string why,
        BoneWeight[] bones,
        bool expected
    )
    {
        var mesh = new Mesh
        {
            name = why,
            vertices = Square,
            boneWeights = bones,
            triangles = [0, 1, 2, 0, 2, 3],
        };

        Assert.Equal(expected, mesh.data.hasOneBoneEach);
    }

    /// <summary>
    /// The second bone is index 0 with no weight, so it must not count as an influence.
    /// </summary>
    private static BoneWeight Bone(int index) => Bones((index, 1f), (0, 0f));

    // A corner's first two bones and their weights; the other two weigh nothing.
    private static BoneWeight Bones((int index, float weight) first, (int index, float weight) second) =>
        new()
        {
            boneIndex0 = first.index,
            weight0 = first.weight,
            boneIndex1 = second.index,
            weight1 = second.weight,
        };
}
