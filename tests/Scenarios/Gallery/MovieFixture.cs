using Engine;
using Engine.Video;
using SkiaSharp;

namespace Scenarios.Gallery;

/// <summary>
/// A short movie made at run time: frames of one colour each, with a bar along the bottom that grows frame by
/// frame, so that the frame on screen can be told by its colour.
/// </summary>
public static class MovieFixture
{
    public const int Width = 160;
    public const int Height = 120;
    public const int FramesPerSecond = 4;

    public static readonly Color32[] Colours =
    [
        new(0x3f, 0xd0, 0xc0, 0xff),
        new(0xff, 0xb5, 0x47, 0xff),
        new(0xff, 0x6b, 0x5e, 0xff),
        new(0x7b, 0xd9, 0x6b, 0xff),
    ];

    private const int Frames = 16;
    private const int BarHeight = 14;

    /// <summary>Writes the movie into <paramref name="folder"/> and returns its path.</summary>
    public static string Write(string folder)
    {
        var frames = new byte[Frames][];
        for (var i = 0; i < Frames; i++)
            frames[i] = Frame(i);
        var path = Path.Combine(folder, "gallery.mp4");
        File.WriteAllBytes(path, MovieWriter.Write(Width, Height, FramesPerSecond, frames));
        return path;
    }

    public static Color32 ColourOf(long frame) => Colours[(int)(frame % Colours.Length)];

    private static byte[] Frame(int index)
    {
        var colour = ColourOf(index);
        using var bitmap = new SKBitmap(Width, Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(colour.r, colour.g, colour.b));
            using var bar = new SKPaint { Color = new SKColor(0x14, 0x1a, 0x33) };
            canvas.DrawRect(new SKRect(0, Height - BarHeight, Width * (index + 1f) / Frames, Height), bar);
        }
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Jpeg, 90).ToArray();
    }
}
