using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>The gradient, mirrored and mesh-shaped image graphics, and the assign-when-changed helpers.</summary>
public sealed class MeshGraphicTests : UIScene
{
    private sealed class Gradation : GradationImage
    {
        public UIMeshBuilder Build() => Populate(this, OnPopulateMesh);
    }

    private sealed class Reflect : ReflectImage
    {
        public UIMeshBuilder Build() => Populate(this, OnPopulateMesh);
    }

    private sealed class Shaped : MeshImage
    {
        public UIMeshBuilder Build() => Populate(this, OnPopulateMesh);
    }

    private static UIMeshBuilder Populate(Graphic graphic, Action<UIMeshBuilder> populate)
    {
        var builder = new UIMeshBuilder();
        populate(builder);
        return builder;
    }

    private static T Placed<T>(float width, float height)
        where T : Graphic, new()
    {
        var target = new SceneObject(typeof(T).Name);
        var rect = target.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(width, height);
        return target.AddComponent<T>();
    }

    [Fact]
    public void The_border_bands_fade_to_the_gradation_colour_and_zero_bands_keep_all_nine_quads()
    {
        var image = Placed<Gradation>(100f, 100f);
        image.color = Color.white;
        var mesh = image.Build();
        Assert.Equal(36, mesh.currentVertCount);
        Assert.Equal(54, mesh.currentIndexCount);
        // Quad 5 is the centre: its four corners carry the graphic's colour.
        for (var k = 16; k < 20; k++)
            Assert.Equal(255, mesh.GetVertex(k).color.a);
        Assert.Equal(0, mesh.GetVertex(0).color.a);
        Assert.Equal(-30f, mesh.GetVertex(16).position.x, 3);

        image.m_Boundary = new GradationImage.Boundary
        {
            Left = 0f,
            Right = 0f,
            Top = 0f,
            Bottom = 0f,
        };
        var flat = image.Build();
        Assert.Equal(36, flat.currentVertCount);
        Assert.Equal(-50f, flat.GetVertex(16).position.x, 3);
    }

    [Theory]
    [InlineData(Orienrtation.Horizontal, 8)]
    [InlineData(Orienrtation.Vertical, 8)]
    [InlineData(Orienrtation.Both, 16)]
    [InlineData((Orienrtation)7, 0)]
    public void A_reflection_draws_its_mirrored_quads_and_without_a_sprite_all_uvs_are_zero(
        Orienrtation how,
        int vertices
    )
    {
        var image = Placed<Reflect>(80f, 40f);
        image.orientation = how;
        var mesh = image.Build();
        Assert.Equal(vertices, mesh.currentVertCount);
        for (var i = 0; i < mesh.currentVertCount; i++)
            Assert.Equal(Vector2.zero, mesh.GetVertex(i).uv0);
    }

    [Fact]
    public void A_mesh_is_scaled_from_its_bounds_to_the_rectangle()
    {
        var image = Placed<Shaped>(100f, 50f);
        image.m_Mesh = new Mesh
        {
            vertices = [new Vector3(-1f, -1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(1f, -1f, 0f)],
            uv = [Vector2.zero, Vector2.one, new Vector2(1f, 0f)],
            triangles = [0, 1, 2],
        };
        var mesh = image.Build();
        Assert.Equal(50f, mesh.GetVertex(1).position.x, 3);
        Assert.Equal(25f, mesh.GetVertex(1).position.y, 3);
        Assert.Equal(3, mesh.currentIndexCount);
    }

    [Fact]
    public void The_setters_report_a_change_only_when_the_value_differs()
    {
        string text = null;
        Assert.False(ReplicaSetPropertyUtility.SetClass(ref text, null));
        Assert.Null(text);
        Assert.True(ReplicaSetPropertyUtility.SetClass(ref text, "灯"));
        Assert.False(ReplicaSetPropertyUtility.SetClass(ref text, "灯"));
        var colour = new Color(1f, 1f, 1f, 1f);
        Assert.False(ReplicaSetPropertyUtility.SetColor(ref colour, new Color(1f, 1f, 1f, 1f)));
        Assert.True(ReplicaSetPropertyUtility.SetColor(ref colour, new Color(1f, 1f, 1f, 0.5f)));
        var amount = 1f;
        Assert.False(ReplicaSetPropertyUtility.SetStruct(ref amount, 1f));
        Assert.True(ReplicaSetPropertyUtility.SetStruct(ref amount, 0.5f));
    }
}
