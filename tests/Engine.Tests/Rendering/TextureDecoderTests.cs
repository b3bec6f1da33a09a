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
        var texture = TextureDecoder.Decode("banner", Encoding.UTF8.GetBytes("\n  " + svg))!;
        Assert.Equal((8, 4), (texture.width, texture.height));
        Assert.Equal(new Color32(0, 0, 255, 255), texture.pixelData[0]);
        Assert.Equal(new Color32(255, 0, 0, 255), texture.pixelData[^1]);
    }

    [Fact]
    public void A_png_keeps_its_stored_colours_even_where_nearly_clear_with_its_top_row_last()
    {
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
        Assert.Equal(new Color32(200, 100, 50, 10), texture.pixelData[3]);
        Assert.Equal(0, texture.pixelData[5].a);
    }

    [Theory]
    [InlineData("not a picture")]
    [InlineData("<html><body>no picture</body></html>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4000\" height=\"10\"></svg>")]
    [InlineData("<svg unclosed")]
    public void Bytes_that_are_no_picture_or_too_large_a_one_give_none(string text) =>
        Assert.Null(TextureDecoder.Decode("page", Encoding.UTF8.GetBytes(text)));
}
