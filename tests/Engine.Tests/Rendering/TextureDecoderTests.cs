using System.Text;
using Engine.Tests.Support;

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

    [Theory]
    [InlineData("not a picture")]
    [InlineData("<html><body>no picture</body></html>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4000\" height=\"10\"></svg>")]
    [InlineData("<svg unclosed")]
    public void Bytes_that_are_no_picture_or_too_large_a_one_give_none(string text) =>
        Assert.Null(TextureDecoder.Decode("page", Encoding.UTF8.GetBytes(text)));
}
