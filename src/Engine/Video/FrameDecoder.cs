using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Video;

/// <summary>Decodes JPEG frames into a texture, scaled to the texture's size; the scaling buffer is kept between frames.</summary>
internal sealed class FrameDecoder : IDisposable
{
    private SKBitmap? scaled;

    /// <summary>Draws the frame into <paramref name="target"/>; false when the frame is not a picture.</summary>
    public bool Decode(ReadOnlySpan<byte> jpeg, Texture2D target)
    {
        using var data = SKData.CreateCopy(jpeg);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return false;
        using var decoded = SKBitmap.Decode(codec);
        if (decoded is null)
            return false;
        var info = new SKImageInfo(target.width, target.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (scaled is null || scaled.Width != info.Width || scaled.Height != info.Height)
        {
            scaled?.Dispose();
            scaled = new SKBitmap(info);
        }
        if (!decoded.ScalePixels(scaled, new SKSamplingOptions(SKFilterMode.Linear)))
            return false;
        CopyFlipped(scaled, target);
        return true;
    }

    // The texture keeps its rows from the bottom up; the picture comes top down.
    private static void CopyFlipped(SKBitmap source, Texture2D target)
    {
        var pixels = MemoryMarshal.Cast<byte, Color32>(source.GetPixelSpan());
        var into = target.pixelData;
        var width = target.width;
        for (var row = 0; row < target.height; row++)
            pixels.Slice(row * width, width).CopyTo(into.Slice((target.height - 1 - row) * width, width));
        target.Apply();
    }

    public void Dispose()
    {
        scaled?.Dispose();
        scaled = null;
    }
}
