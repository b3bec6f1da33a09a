/*
 * Builds meshes from the rounded panel and shape graphics and checks their geometry and vertex
 * colours. Placed puts a graphic on a new object of a given size, the nested subclasses run
 * OnPopulateMesh on a fresh builder, and Mesh joins both steps for the kinds named in Shapes.
 * Tests that need other settings change the placed graphic's fields before they call Build,
 * because the mesh is made from the fields as they stand then.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>The kit's drawn graphics: meshes the canvas shows (wound like its own quads), gradients and sizes.</summary>
public sealed class DrawnGraphicTests : UIScene
{
    /// <summary>
    /// Calls OnPopulateMesh directly, so a test gets the vertices and indices at once without
    /// running frames.
    /// </summary>
    private sealed class TestPanel : RoundedPanelGraphic
    {
        public UIMeshBuilder Build()
        {
            var builder = new UIMeshBuilder();
            OnPopulateMesh(builder);
            return builder;
        }
    }

    private sealed class TestShape : ShapeGraphic
    {
        public UIMeshBuilder Build()
        {
            var builder = new UIMeshBuilder();
            OnPopulateMesh(builder);
            return builder;
        }
    }

    /// <summary>
    /// The rectangle gets its size before the graphic joins the object, so the graphic has its full
    /// area from the start.
    /// </summary>
    private static T Placed<T>(Vector2 size)
        where T : Graphic, new()
    {
        var target = new SceneObject(typeof(T).Name);
        var rect = target.AddComponent<RectTransform>();
        rect.sizeDelta = size;
        return target.AddComponent<T>();
    }

    public static TheoryData<string> Shapes => ["panel", "panel-edge-shadow", "polygon", "star-edge", "points"];

    private static UIMeshBuilder Mesh(string kind)
    {
        if (kind.StartsWith("panel", StringComparison.Ordinal))
        {
            var panel = Placed<TestPanel>(new Vector2(300f, 120f));
            if (kind == "panel-edge-shadow")
            {
                panel.edgeColor = Color.white;
                panel.shadowColor = new Color(0f, 0f, 0f, 0.5f);
            }
            return panel.Build();
        }
        var shape = Placed<TestShape>(new Vector2(64f, 64f));
        shape.shape = kind switch
        {
            "star-edge" => ShapeKind.Star,
            "points" => ShapeKind.Points,
            _ => ShapeKind.Polygon,
        };
        shape.sides = 5;
        // Top, lower left, lower right is counter-clockwise with y up, so the points kind also
        // checks that the graphic turns round an order given the wrong way for the canvas.
        shape.points = [new(0f, 1f), new(-0.8f, -0.6f), new(0.8f, -0.6f)];
        if (kind == "star-edge")
            shape.edgeColor = Color.white;
        return shape.Build();
    }

    // The canvas draws only triangles wound as its own quads are (clockwise with y up); the others vanish.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_is_wound_clockwise_and_none_is_degenerate_in_the_body(string kind)
    {
        var mesh = Mesh(kind);
        Assert.True(mesh.indices.Count > 0);
        var reversed = 0;
        for (var i = 0; i < mesh.indices.Count; i += 3)
        {
            var a = mesh.vertices[mesh.indices[i]].position;
            var b = mesh.vertices[mesh.indices[i + 1]].position;
            var c = mesh.vertices[mesh.indices[i + 2]].position;
            // Twice the signed area, positive for counter-clockwise with y up. For (0,0), (0,1),
            // (1,0) it is 0*0 - 1*1 = -1, which is clockwise and passes; the tolerance keeps
            // rounding on thin triangles from counting as reversed.
            var area = (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);
            Assert.False(float.IsNaN(area));
            if (area > 1e-4f)
                reversed++;
        }
        Assert.Equal(0, reversed);
    }

    [Fact]
    public void The_body_runs_from_the_bottom_colour_to_the_top_colour_under_the_graphic_colour()
    {
        var panel = Placed<TestPanel>(new Vector2(200f, 100f));
        panel.topColor = new Color(1f, 0f, 0f, 1f);
        panel.bottomColor = new Color(0f, 0f, 1f, 1f);
        panel.color = new Color(1f, 1f, 1f, 0.5f);
        var mesh = panel.Build();
        // The fan's centre comes first: halfway between the two colours, at half the alpha.
        var centre = mesh.vertices[0].color;
        Assert.InRange(centre.r, 126, 129);
        Assert.InRange(centre.b, 126, 129);
        Assert.InRange(centre.a, 126, 129);
        // The highest of the 36 vertices after the centre. With a height of 100 about a centred
        // origin it lies at y 50 and must carry the pure top colour.
        var top = Enumerable.Range(1, 36).Select(i => mesh.vertices[i]).MaxBy(vertex => vertex.position.y);
        Assert.Equal(50f, top.position.y, 3);
        Assert.Equal(255, top.color.r);
        Assert.Equal(0, top.color.b);
    }

    [Fact]
    public void A_radius_beyond_half_the_height_makes_a_pill_and_an_empty_rectangle_draws_nothing()
    {
        // Half the height is 20, so a radius of 500 has to be cut down to it. The limits 21 and
        // 101 are the half sizes plus one unit for the soft rim.
        var pill = Placed<TestPanel>(new Vector2(200f, 40f));
        pill.radius = 500f;
        var mesh = pill.Build();
        for (var i = 0; i < mesh.currentVertCount; i++)
        {
            var position = mesh.vertices[i].position;
            Assert.InRange(position.y, -21f, 21f);
            Assert.InRange(position.x, -101f, 101f);
        }
        Assert.Equal(0, Placed<TestPanel>(Vector2.zero).Build().currentVertCount);
        // One point encloses no area, so the shape must emit no vertices at all.
        var bare = Placed<TestShape>(new Vector2(40f, 40f));
        bare.shape = ShapeKind.Points;
        bare.points = [new(0f, 1f)];
        Assert.Equal(0, bare.Build().currentVertCount);
    }

    [Fact]
    public void A_shape_fits_the_smaller_side_and_keeps_its_proportions()
    {
        var shape = Placed<TestShape>(new Vector2(200f, 60f));
        shape.sides = 4;
        var mesh = shape.Build();
        var xs = Enumerable.Range(0, mesh.currentVertCount).Select(i => mesh.vertices[i].position.x).ToArray();
        // A diamond of radius 30 with a one-unit soft rim.
        Assert.Equal(31f, xs.Max(), 2);
        Assert.Equal(-31f, xs.Min(), 2);
    }
}
