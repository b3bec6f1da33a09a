using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class MeshBuilderTests : EngineFixture
{
    [Fact]
    public void A_turned_box_keeps_its_centre_and_its_faces_look_outward()
    {
        var builder = new MeshBuilder();
        var centre = new Vector3(1f, 2f, 3f);
        builder.Box(
            centre,
            new Vector3(2f, 0.2f, 0.2f),
            new Color32(255, 0, 0, 255),
            3,
            turn: Quaternion.Euler(0f, 0f, 90f)
        );
        var mesh = builder.Build("Turned");
        Assert.Equal(24, mesh.vertexCount);
        Assert.InRange(mesh.bounds.size.y, 1.99f, 2.01f);
        Assert.InRange(mesh.bounds.size.x, 0.19f, 0.21f);
        Assert.True((mesh.bounds.center - centre).magnitude < 0.001f);
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        for (var i = 0; i < vertices.Length; i++)
            Assert.True(Vector3.Dot(normals[i], vertices[i] - centre) > 0f);
        Assert.All(mesh.boneWeights, w => Assert.Equal(3, w.boneIndex0));
    }

    [Fact]
    public void A_texture_offset_is_kept_per_texture_and_defaults_to_none()
    {
        var material = new Material(Shader.Find("toon"));
        Assert.Equal(Vector2.zero, material.mainTextureOffset);
        material.mainTextureOffset = new Vector2(0.5f, 0.25f);
        material.SetTextureOffset("_Detail", new Vector2(0.1f, 0f));
        Assert.Equal(
            new Vector2(0.5f, 0.25f),
            material.GetTextureOffset(Shader.PropertyToID(Material.MainTextureProperty))
        );
        Assert.Equal(new Vector2(0.1f, 0f), material.GetTextureOffset(Shader.PropertyToID("_Detail")));
        Assert.Equal(new Vector2(0.5f, 0.25f), new Material(material).mainTextureOffset);
    }
}
