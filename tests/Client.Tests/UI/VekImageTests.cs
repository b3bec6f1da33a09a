/*
 * Checks the mesh that the picture builds, by its vertex and index counts and its outer corners.
 * Placed makes an image of a given size and texture, and Build runs the mesh step directly, so no
 * canvas or frame is needed.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>The weapon picture drawn as a 20 × 20 grid over its whole texture, and its plain form without one.</summary>
public sealed class VekImageTests : UIScene
{
    private sealed class Grid : VekImage
    {
        /// <summary>
        /// OnPopulateMesh is protected, so this subclass is needed to call it from a test.
        /// </summary>
        public UIMeshBuilder Build()
        {
            var builder = new UIMeshBuilder();
            OnPopulateMesh(builder);
            return builder;
        }
    }

    private static Grid Placed(float width, float height, Texture2D texture)
    {
        var target = new SceneObject(nameof(VekImageTests));
        target.AddComponent<RectTransform>().sizeDelta = new Vector2(width, height);
        var image = target.AddComponent<Grid>();
        image.m_SourceTexture = texture;
        return image;
    }

    [Fact]
    public void A_source_texture_is_drawn_as_four_hundred_quads_covering_it_once()
    {
        var mesh = Placed(100f, 100f, new Texture2D(64, 64)).Build();

        // 20 × 20 quads with 4 vertices each make 1600, and two triangles per quad make 6 × 400 =
        // 2400 indices.
        Assert.Equal(1600, mesh.currentVertCount);
        Assert.Equal(2400, mesh.indices.Count);
        // The first quad starts at the lower left corner, the last ends at the upper right one.
        Assert.Equal(new Vector2(-50f, -50f), (Vector2)mesh.vertices[0].position);
        Assert.Equal(Vector2.zero, mesh.vertices[0].uv0);
        // The last quad starts at vertex 399 × 4 = 1596, and its upper right corner is the third
        // vertex, 1598.
        Assert.Equal(new Vector2(50f, 50f), (Vector2)mesh.vertices[1598].position);
        Assert.Equal(Vector2.one, mesh.vertices[1598].uv0);
    }

    [Fact]
    public void Keeping_the_aspect_centres_a_wide_texture_on_its_pivot()
    {
        var image = Placed(100f, 100f, new Texture2D(200, 100));
        image.preserveAspect = true;

        var mesh = image.Build();

        // A 2:1 texture in a 100 × 100 box keeps the width of 100 and gets a height of 50, so it
        // reaches 25 above and below the pivot.
        Assert.Equal(new Vector2(-50f, -25f), (Vector2)mesh.vertices[0].position);
        Assert.Equal(new Vector2(50f, 25f), (Vector2)mesh.vertices[1598].position);
    }

    [Fact]
    public void Without_a_source_texture_it_draws_one_plain_quad()
    {
        var mesh = Placed(100f, 100f, null).Build();

        Assert.Equal(4, mesh.currentVertCount);
        Assert.Equal(6, mesh.indices.Count);
    }
}
