/*
 * Checks the rules that textures, meshes, materials and render textures keep on their own, mostly
 * without a graphics device. Textures are followed through their version and the changed region,
 * which is handed out once and then cleared. The render texture tests cover the accepted formats,
 * the pool of temporary targets and the headless device. That last test sets the shared
 * Graphics.device, so it has to put it back.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class ResourceTests
{
    [Fact]
    public void Texture_writes_bump_the_upload_version_only_when_applied()
    {
        var texture = new Texture2D(4, 2);
        // The checks compare against this reading, so they hold whatever version a new texture
        // starts with.
        var version = texture.version;
        texture.SetPixel(3, 1, Color.red);
        Assert.Equal(version, texture.version);
        texture.Apply();
        Assert.Equal(version + 1, texture.version);
        // Pixels are stored row by row: (3, 1) in a texture 4 wide is 1 * 4 + 3 = 7.
        Assert.Equal(new Color32(255, 0, 0, 255), texture.pixelsToRead[7]);
        // A filter change raises the version at once, without a call to Apply.
        texture.filterMode = FilterMode.Point;
        Assert.Equal(version + 2, texture.version);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(4, 0, Color.red));
    }

    [Fact]
    public void Row_changes_add_up_until_taken_and_a_whole_change_overrides_them()
    {
        var texture = new Texture2D(4, 8);
        // False means there is no partial region to upload; the outputs then describe the whole
        // texture, here all 8 rows.
        Assert.False(texture.TakeChangedRegion(out _, out _, out _, out var rows));
        Assert.Equal(8, rows);
        var version = texture.version;
        // The arguments are first row and count: rows 5 to 6 and row 1 join into rows 1 to 6,
        // which takes in the untouched rows between. Each call still raises the version.
        texture.Apply(5, 2);
        texture.Apply(1, 1);
        Assert.Equal(version + 2, texture.version);
        Assert.True(texture.TakeChangedRegion(out _, out var first, out _, out var count));
        Assert.Equal((1, 6), (first, count));
        Assert.False(texture.TakeChangedRegion(out _, out _, out _, out _));
        texture.Apply(2, 1);
        texture.Apply();
        Assert.False(texture.TakeChangedRegion(out _, out first, out _, out count));
        Assert.Equal((0, 8), (first, count));
        texture.Apply(0, 1);
        // A new size discards the pending row change, since it referred to the old pixels.
        texture.Reinitialize(4, 4);
        Assert.False(texture.TakeChangedRegion(out _, out _, out _, out _));
        // Rows 3 and 4 would run past the new height of 4, and an empty range is refused as well.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.Apply(3, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.Apply(0, 0));
    }

    [Fact]
    public void Rectangle_changes_add_up_to_the_rectangle_around_them_until_taken()
    {
        var texture = new Texture2D(8, 8);
        // Taken once and ignored, so that only the rectangles below are pending at the next take.
        texture.TakeChangedRegion(out _, out _, out _, out _);
        // The columns cover 5 to 6 and 1, the rows 1 to 2 and 4, so the rectangle around both
        // starts at (1, 1) and is 6 wide and 4 high.
        texture.Apply(5, 1, 2, 2);
        texture.Apply(1, 4, 1, 1);
        Assert.True(texture.TakeChangedRegion(out var x, out var y, out var width, out var height));
        Assert.Equal((1, 1, 6, 4), (x, y, width, height));
        // Rows are rectangles as wide as the texture.
        texture.Apply(3, 1, 1, 1);
        // Row 6 spans all 8 columns, so joined with the pixel at (3, 1) it gives full width and
        // rows 1 to 6.
        texture.Apply(6, 1);
        Assert.True(texture.TakeChangedRegion(out x, out y, out width, out height));
        Assert.Equal((0, 1, 8, 6), (x, y, width, height));
        texture.Apply(3, 1, 1, 1);
        texture.Apply();
        Assert.False(texture.TakeChangedRegion(out x, out y, out width, out height));
        Assert.Equal((0, 0, 8, 8), (x, y, width, height));
        // Each rectangle breaks one bound: a negative x, a negative y, too far right, too far down
        // the rows, and no width.
        foreach (
            var (bx, by, bw, bh) in new[] { (-1, 0, 1, 1), (0, -1, 1, 1), (7, 0, 2, 1), (0, 7, 1, 2), (0, 0, 0, 1) }
        )
            Assert.Throws<ArgumentOutOfRangeException>(() => texture.Apply(bx, by, bw, bh));
    }

    [Fact]
    public void Meshes_check_their_indices_and_attribute_lengths()
    {
        var mesh = new Mesh { vertices = [Vector3.zero, Vector3.right, Vector3.up] };
        mesh.triangles = [0, 2, 1];
        // With three vertices the highest valid index is 2; the next calls fail for an incomplete
        // triangle and for one uv where three are needed.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 3], 0));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1], 0));
        Assert.Throws<ArgumentException>(() => mesh.uv = [Vector2.zero]);
        mesh.RecalculateNormals();
        // Triangle 0-2-1 winds clockwise seen from -z, so in this left-handed space its normal points at -z.
        Assert.Equal(Vector3.back, mesh.normals[0]);
        // Adding a sub-mesh must keep the first one's triangles, which is why both are read back.
        mesh.subMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 1);
        Assert.Equal([0, 2, 1], mesh.GetTriangles(0));
        Assert.Equal([0, 1, 2], mesh.GetTriangles(1));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), mesh.bounds.center);
    }

    [Fact]
    public void Material_copies_are_independent_and_queues_default_to_the_shader()
    {
        var shader = Shader.Find("Test/Unlit", Shader.TransparentQueue);
        Assert.Same(shader, Shader.Find("Test/Unlit"));
        var material = new Material(shader);
        material.SetColor("_Tint", Color.green);
        material.EnableKeyword("GLOW");
        // The copy is made after the tint and keyword are set, so it starts with both; its own
        // tint must then not reach back to the source.
        var copy = EngineObject.Instantiate(material);
        copy.SetColor("_Tint", Color.blue);
        Assert.Equal(Color.green, material.GetColor("_Tint"));
        Assert.True(copy.IsKeywordEnabled("GLOW"));
        // No queue was set on the material, so the shader's applies until the copy is given its
        // own.
        Assert.Equal(Shader.TransparentQueue, copy.renderQueue);
        copy.renderQueue = 2500;
        Assert.Equal(2500, copy.renderQueue);
        Assert.Equal(Color.white, new Material(shader).color);
        Assert.Equal(Shader.PropertyToID("_Tint"), Shader.PropertyToID("_Tint"));
    }

    [Fact]
    public void Material_keyword_set_follows_every_change_of_its_keywords()
    {
        var material = new Material(Shader.Find("Test/Keywords"));
        Assert.Equal("", material.shaderKeywordSet);
        material.EnableKeyword("RING");
        material.EnableKeyword("FOG");
        // The names come sorted and joined by a bar, not in the order they were enabled, so equal
        // sets give equal text.
        Assert.Equal("FOG|RING", material.shaderKeywordSet);
        // The same string object comes back while nothing changes, so reading it repeatedly does
        // not build it again.
        Assert.Same(material.shaderKeywordSet, material.shaderKeywordSet);
        material.DisableKeyword("FOG");
        Assert.Equal("RING", material.shaderKeywordSet);
        Assert.Equal("RING", new Material(material).shaderKeywordSet);
    }
}

public class FloatRenderTargetTests
{
    [Theory]
    [InlineData(RenderTextureFormat.ARGB32, true)]
    [InlineData(RenderTextureFormat.Default, true)]
    [InlineData(RenderTextureFormat.RFloat, true)]
    [InlineData(RenderTextureFormat.Depth, false)]
    [InlineData(RenderTextureFormat.ARGBHalf, false)]
    [InlineData(RenderTextureFormat.RHalf, false)]
    public void A_render_texture_is_8_bit_colour_or_one_float_channel(RenderTextureFormat format, bool made)
    {
        // An unsupported format must fail in the constructor, which leaves nothing further to
        // check for that case.
        if (!made)
        {
            Assert.Throws<ArgumentException>(() => new RenderTexture(4, 4, hasDepth: false, format));
            return;
        }
        var texture = new RenderTexture(4, 4, hasDepth: false, format);
        Assert.Equal(format, texture.format);
        Assert.Equal(format == RenderTextureFormat.RFloat, texture.isFloat);
        Assert.Equal(RenderTextureFormat.ARGB32, new RenderTexture(4, 4).format);
    }

    [Fact]
    public void The_pool_hands_a_float_target_only_to_who_asks_for_one()
    {
        var colour = RenderTexture.GetTemporary(24, 12, hasDepth: false);
        RenderTexture.ReleaseTemporary(colour);
        var single = RenderTexture.GetTemporary(24, 12, hasDepth: false, RenderTextureFormat.RFloat);
        // The released texture has the right size but the wrong format, so the pool must make a
        // new one rather than hand it over.
        Assert.NotSame(colour, single);
        Assert.True(single.isFloat);
        RenderTexture.ReleaseTemporary(single);
        // Once released, each texture goes back to a request matching its size and format.
        Assert.Same(single, RenderTexture.GetTemporary(24, 12, hasDepth: false, RenderTextureFormat.RFloat));
        Assert.Same(colour, RenderTexture.GetTemporary(24, 12, hasDepth: false));
    }

    [Fact]
    public void The_headless_device_takes_a_float_target_like_any_other()
    {
        var device = new NullGraphicsDevice();
        var target = new RenderTexture(8, 4, hasDepth: false, RenderTextureFormat.RFloat);
        var depth = new RenderTexture(8, 4);
        device.Upload(target);
        device.SetTarget(target);
        device.Clear(true, false, Color.white);
        Graphics.device = device;
        try
        {
            Graphics.Copy(depth.depthTexture, target);
            device.SetTargets(target, depth);
            var read = new Color32[32];
            // Filling the array with nines first proves that ReadPixels wrote the zeros; a fresh
            // array would hold them anyway. Its 32 entries are the target's 8 * 4 pixels.
            read.AsSpan().Fill(new Color32(9, 9, 9, 9));
            device.ReadPixels(new Rect(0f, 0f, 8f, 4f), read);
            Assert.All(read, pixel => Assert.Equal(default, pixel));
        }
        finally
        {
            // The device is static, so it is cleared even when a check fails; otherwise it would
            // stay set for later tests.
            Graphics.device = null!;
        }
    }
}
