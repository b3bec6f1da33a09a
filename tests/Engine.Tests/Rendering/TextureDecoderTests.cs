/*
 * Decodes small pictures built in memory, SVG text and PNG bytes, and checks the pixels, their
 * order and how long they stay in memory. Decoded rows run bottom to top, so index 0 is the lower
 * left pixel. The later tests follow a texture through LetGoOfPixels, which drops the pixels of a
 * large decoded picture while pixelsToRead can still supply them, and which keeps pixels that were
 * written by hand. Input that cannot be used gives null.
 */
using System.Text;
using Engine.Tests.Support;
using SkiaSharp;

namespace Engine.Tests.Rendering;

public sealed class TextureDecoderTests : EngineFixture
{
    [Fact]
    public void An_svg_picture_is_drawn_at_its_size_with_its_top_row_last()
    {
        const string svg =
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"4\">"
            + "<rect width=\"8\" height=\"2\" fill=\"#ff0000\"/><rect y=\"2\" width=\"8\" height=\"2\" fill=\"#0000ff\"/></svg>";
        // The blank line and spaces in front check that an SVG is still recognised when its text
        // does not start with the tag.
        var texture = TextureDecoder.Decode("banner", Encoding.UTF8.GetBytes("\n  " + svg))!;
        Assert.Equal((8, 4), (texture.width, texture.height));
        Assert.Equal(new Color32(0, 0, 255, 255), texture.pixelData[0]);
        Assert.Equal(new Color32(255, 0, 0, 255), texture.pixelData[^1]);
    }

    [Fact]
    public void A_png_keeps_its_stored_colours_even_where_nearly_clear_with_its_top_row_last()
    {
        // With an alpha of 10, a trip through premultiplied colour would lose precision: 200
        // becomes 8, which comes back as 204.
        var top = new SKColor(200, 100, 50, 10);
        var bottom = new SKColor(1, 2, 3, 255);
        using var bitmap = new SKBitmap(new SKImageInfo(3, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var x = 0; x < 3; x++)
        {
            bitmap.SetPixel(x, 0, x == 2 ? SKColors.Transparent : top);
            bitmap.SetPixel(x, 1, bottom);
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);

        var texture = TextureDecoder.Decode("strip", png.ToArray())!;

        Assert.Equal((3, 2), (texture.width, texture.height));
        Assert.All(texture.pixelData[..3].ToArray(), pixel => Assert.Equal(new Color32(1, 2, 3, 255), pixel));
        // The picture is 3 wide, so index 3 starts the second stored row, the top one. Index 5 is
        // its clear last pixel, where alpha alone is compared.
        Assert.Equal(new Color32(200, 100, 50, 10), texture.pixelData[3]);
        Assert.Equal(0, texture.pixelData[5].a);
    }

    // A 96 x 80 picture of distinct pixels, large enough to be let go of once the device holds it.
    private static byte[] Gradient()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(96, 80, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < 80; y++)
        for (var x = 0; x < 96; x++)
            bitmap.SetPixel(x, y, new SKColor((byte)(x * 2), (byte)(y * 3), (byte)(x + y), (byte)(255 - x)));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    [Fact]
    public void Pixels_let_go_once_the_device_holds_them_read_back_as_decoded()
    {
        var texture = TextureDecoder.Decode("gradient", Gradient())!;
        // Copied before the pixels are let go, to have something to compare with afterwards.
        var decoded = texture.pixelsToRead.ToArray();

        texture.LetGoOfPixels();

        Assert.Null(texture.pixels);
        Assert.Equal(decoded, texture.pixelsToRead.ToArray());
        // Read a second time to show that reading back once does not use the pixels up.
        Assert.Equal(decoded, texture.pixelsToRead.ToArray());
    }

    [Fact]
    public void Pixels_written_are_kept_and_read_as_written()
    {
        var texture = TextureDecoder.Decode("gradient", Gradient())!;
        var decoded = texture.pixelsToRead.ToArray();
        texture.LetGoOfPixels();

        // Writing after the pixels were let go must bring the decoded ones back first, as the
        // check on all the other pixels shows. From then on they differ from the source picture,
        // so letting go must keep them.
        texture.pixelData[0] = new Color32(9, 8, 7, 6);
        texture.Apply();
        texture.LetGoOfPixels();

        Assert.True(texture.pixels is not null);
        Assert.Equal(new Color32(9, 8, 7, 6), texture.pixelsToRead.ToArray()[0]);
        Assert.Equal(decoded[1..], texture.pixelsToRead.ToArray()[1..]);

        var replaced = TextureDecoder.Decode("gradient", Gradient())!;
        replaced.LetGoOfPixels();
        // Replacing the whole picture counts as writing too, even without a call to Apply.
        replaced.SetPixels32(new Color32[96 * 80]);
        replaced.LetGoOfPixels();
        Assert.True(replaced.pixels is not null);
        Assert.All(replaced.pixelsToRead.ToArray(), pixel => Assert.Equal(default, pixel));
    }

    [Fact]
    public void Textures_made_here_or_too_small_keep_their_pixels()
    {
        // As large as the gradient, so it is not size that keeps these pixels but having been made
        // here rather than decoded.
        var drawn = new Texture2D(96, 80);
        drawn.LetGoOfPixels();
        var small = TextureDecoder.Decode(
            "strip",
            Encoding.UTF8.GetBytes(
                "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"4\"><rect width=\"8\" height=\"4\" fill=\"#ff0000\"/></svg>"
            )
        )!;
        small.LetGoOfPixels();

        Assert.True(drawn.pixels is not null);
        Assert.True(small.pixels is not null);
    }

    [Fact]
    public void A_sampling_change_leaves_the_pixels_version_as_it_is()
    {
        var texture = TextureDecoder.Decode("gradient", Gradient())!;
        // Two counters: version also moves with sampling settings, pixelsVersion only has to move
        // when pixels are applied, here for a single one.
        var (version, pixels) = (texture.version, texture.pixelsVersion);

        texture.filterMode = FilterMode.Point;
        texture.wrapMode = WrapMode.Repeat;

        Assert.True(texture.version > version);
        Assert.Equal(pixels, texture.pixelsVersion);
        texture.Apply(0, 0, 1, 1);
        Assert.True(texture.pixelsVersion > pixels);
    }

    [Theory]
    [InlineData("not a picture")]
    [InlineData("<html><body>no picture</body></html>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4000\" height=\"10\"></svg>")]
    [InlineData("<svg unclosed")]
    public void Bytes_that_are_no_picture_or_too_large_a_one_give_none(string text) =>
        Assert.Null(TextureDecoder.Decode("page", Encoding.UTF8.GetBytes(text)));
}
