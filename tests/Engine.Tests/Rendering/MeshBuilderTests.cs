/*
 * Builds small meshes from boxes and balls and checks their bounds, normals, colours and bone
 * weights, and that a finished mesh is unaffected when its builder is used again. The last test is
 * about materials instead: it checks how texture offsets are stored and copied.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class MeshBuilderTests : EngineFixture
{
    [Fact]
    public void A_turned_box_keeps_its_centre_and_its_faces_look_outward()
    {
        var builder = new MeshBuilder();
        var centre = new Vector3(1f, 2f, 3f);
        // A quarter turn about z swaps the x and y extents, so a box 2 long in x must come out 2
        // tall in y.
        builder.Box(
            centre,
            new Vector3(2f, 0.2f, 0.2f),
            new Color32(255, 0, 0, 255),
            3,
            turn: Quaternion.Euler(0f, 0f, 90f)
        );
        var mesh = builder.Build("Turned");
        // Six faces with four corners each: corners are not shared between faces, so each face can
        // have its own flat normal.
        Assert.Equal(24, mesh.vertexCount);
        Assert.InRange(mesh.bounds.size.y, 1.99f, 2.01f);
        Assert.InRange(mesh.bounds.size.x, 0.19f, 0.21f);
        Assert.True((mesh.bounds.center - centre).magnitude < 0.001f);
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        // A normal points outward when it leans the same way as the line from the centre to its
        // vertex.
        for (var i = 0; i < vertices.Length; i++)
            Assert.True(Vector3.Dot(normals[i], vertices[i] - centre) > 0f);
        Assert.All(mesh.boneWeights, w => Assert.Equal(3, w.boneIndex0));
    }

    // A built mesh holds its arrays without a copy of its own: building on afterwards must leave it as it was.
    [Fact]
    public void A_built_mesh_stays_as_built_while_its_builder_goes_on()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.zero, Vector3.one, new Color32(10, 20, 30, 255), 1);
        var first = builder.Build("First");
        var vertices = first.vertices;
        var triangles = first.triangles;
        // The ball differs from the box in colour and bone, so any of it leaking into the first
        // mesh would show.
        builder.Ball(new Vector3(5f, 0f, 0f), Vector3.one, new Color32(200, 0, 0, 255), 2, 8, 4);
        var second = builder.Build("Second");

        Assert.Equal(vertices, first.vertices);
        Assert.Equal(triangles, first.triangles);
        Assert.Equal(vertices.Length, first.normals.Length);
        Assert.All(first.colors32, c => Assert.Equal(new Color32(10, 20, 30, 255), c));
        Assert.True(second.vertexCount > first.vertexCount);
        // Build does not empty the builder: the second mesh begins with the box's vertices and the
        // ball's follow, so its last vertex is on bone 2.
        Assert.Equal(vertices, second.vertices[..vertices.Length]);
        Assert.Equal(2, second.boneWeights[^1].boneIndex0);
    }

    [Fact]
    public void A_texture_offset_is_kept_per_texture_and_defaults_to_none()
    {
        var material = new Material(Shader.Find("toon"));
        Assert.Equal(Vector2.zero, material.mainTextureOffset);
        material.mainTextureOffset = new Vector2(0.5f, 0.25f);
        material.SetTextureOffset("_Detail", new Vector2(0.1f, 0f));
        // Reading by property id shows that mainTextureOffset is just the offset stored for the
        // main texture's property, and that setting _Detail left it alone.
        Assert.Equal(
            new Vector2(0.5f, 0.25f),
            material.GetTextureOffset(Shader.PropertyToID(Material.MainTextureProperty))
        );
        Assert.Equal(new Vector2(0.1f, 0f), material.GetTextureOffset(Shader.PropertyToID("_Detail")));
        Assert.Equal(new Vector2(0.5f, 0.25f), new Material(material).mainTextureOffset);
    }
}
