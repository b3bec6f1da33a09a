/*
 * Checks that FrameDecoder turns a JPEG into texture pixels, shrinking a 32 x 16 picture to the 4
 * x 4 texture and turning it over.
 */
using Engine;
using Engine.Audio;
using Engine.Video;
using SkiaSharp;

namespace Engine.Tests.Video;

public sealed class FrameDecoderTests
{
    [Fact]
    public void A_frame_is_scaled_to_the_texture_with_its_top_row_last()
    {
        using var bitmap = new SKBitmap(32, 16);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Red);
            canvas.DrawRect(0, 8, 32, 8, new SKPaint { Color = SKColors.Blue });
        }
        using var image = SKImage.FromBitmap(bitmap);
        var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, 95).ToArray();
        var texture = new Texture2D(4, 4);
        using var decoder = new FrameDecoder();

        Assert.True(decoder.Decode(jpeg, texture));

        // Row 0 of the pixel data is the bottom of the picture, and the top row starts at index 4
        // * 3 = 12. The colour limits are loose because JPEG is lossy.
        var bottom = texture.pixelData[0];
        var top = texture.pixelData[4 * 3];
        Assert.True(bottom.b > 200 && bottom.r < 60, $"bottom row {bottom}");
        Assert.True(top.r > 200 && top.b < 60, $"top row {top}");
        Assert.Equal(255, top.a);
        // Data that cannot be decoded is answered with false, not with an exception.
        Assert.False(decoder.Decode([0xFF, 0xD8, 0x00], texture));
    }
}
