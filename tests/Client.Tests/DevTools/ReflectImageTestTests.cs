/*
 * Builds the mirrored graphic's mesh without drawing it and checks its vertices, texture
 * coordinates, colours and native size. Placed sets up a graphic of known size, orientation,
 * colour and texture, and Build returns the mesh that this setup yields, so changes to uvRect or
 * texture have to be made before Build is called.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using XAssert = Xunit.Assert;

namespace Client.Tests.DevTools;

/// <summary>The mirrored test graphic: which half or quarter shows the picture, its mirror, and in which colour.</summary>
public sealed class ReflectImageTestTests : UIScene
{
    /// <summary>
    /// OnPopulateMesh cannot be called from the tests, so this subclass opens it up. Each call
    /// fills a fresh builder, which keeps vertices of an earlier build out of the counts.
    /// </summary>
    private sealed class Mirror : ReflectImageTest
    {
        public UIMeshBuilder Build()
        {
            var builder = new UIMeshBuilder();
            OnPopulateMesh(builder);
            return builder;
        }
    }

    private static Mirror Placed(ReflectImageTest.Orienrtation orientation, Color color)
    {
        var target = new SceneObject("Mirror");
        // The rectangle is 200 by 100 and the texture 256 by 128, so a size taken from the wrong
        // one shows up in the native size test.
        target.AddComponent<RectTransform>().sizeDelta = new Vector2(200f, 100f);
        var graphic = target.AddComponent<Mirror>();
        graphic.orientation = orientation;
        graphic.color = color;
        graphic.texture = new Texture2D(256, 128);
        return graphic;
    }

    [Fact]
    public void Horizontally_the_right_half_mirrors_the_left_and_stays_white_whatever_the_colour()
    {
        var graphic = Placed(ReflectImageTest.Orienrtation.Horizontal, Color.red);
        graphic.uvRect = new Rect(0f, 0f, 0.5f, 1f);
        var mesh = graphic.Build();
        // Two quads, one for each half: four vertices and two triangles each, so 8 vertices and 2
        // * 6 = 12 indices.
        XAssert.Equal(8, mesh.currentVertCount);
        XAssert.Equal(12, mesh.indices.Count);
        // Left edge and right edge sample the same column, the centre line the other end of the shown part.
        XAssert.Equal(mesh.vertices[0].uv0, mesh.vertices[7].uv0);
        // The shown part runs from 0 to 0.5 across, so its far end is 0.5. Vertex 3 closes the
        // first quad and vertex 4 opens the second, and both lie on the centre line.
        XAssert.Equal(0.5f, mesh.vertices[3].uv0.x);
        XAssert.Equal(mesh.vertices[3].position.x, mesh.vertices[4].position.x);
        XAssert.All(Enumerable.Range(0, 8), i =>
            XAssert.Equal(new Color32(255, 255, 255, 255), mesh.vertices[i].color)
        );
    }

    [Theory]
    [InlineData(ReflectImageTest.Orienrtation.Vertical, 8)]
    [InlineData(ReflectImageTest.Orienrtation.Both, 16)]
    public void Vertically_and_both_ways_the_picture_is_tinted_and_split_at_the_centre(
        ReflectImageTest.Orienrtation orientation,
        int vertices
    )
    {
        var mesh = Placed(orientation, Color.red).Build();
        XAssert.Equal(vertices, mesh.currentVertCount);
        // Six indices for every four vertices: 12 for the two halves, 24 for the four quarters.
        XAssert.Equal(vertices / 4 * 6, mesh.indices.Count);
        XAssert.All(Enumerable.Range(0, vertices), i =>
            XAssert.Equal(new Color32(255, 0, 0, 255), mesh.vertices[i].color)
        );
        // The lower half is the picture upside down: its bottom corner samples the picture's top.
        var corners = Enumerable.Range(0, vertices).Select(i => mesh.vertices[i]).ToList();
        // The corner is found by position and not by index, so the check holds for both
        // orientations whatever order the quads come in.
        var bottom = corners.Min(vertex => vertex.position.y);
        var left = corners.Min(vertex => vertex.position.x);
        XAssert.All(corners.Where(vertex => vertex.position.y == bottom && vertex.position.x == left), vertex =>
            XAssert.Equal(1f, vertex.uv0.y)
        );
    }

    [Fact]
    public void Native_size_is_the_shown_part_of_the_texture()
    {
        var graphic = Placed(ReflectImageTest.Orienrtation.Horizontal, Color.white);
        graphic.uvRect = new Rect(0f, 0f, 0.5f, 1f);
        graphic.SetNativeSize();
        // Half of 256 is 128 across, and the full height is 128.
        XAssert.Equal(new Vector2(128f, 128f), graphic.rectTransform.sizeDelta);
    }

    [Fact]
    public void Without_any_texture_it_draws_the_engines_plain_white_one()
    {
        var graphic = Placed(ReflectImageTest.Orienrtation.Both, Color.white);
        graphic.texture = null;
        XAssert.Same(Texture2D.whiteTexture, graphic.mainTexture);
        XAssert.Equal(16, graphic.Build().currentVertCount);
    }
}
