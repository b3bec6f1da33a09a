using SkiaSharp;

namespace Engine.Desktop.Rendering;

/// <summary>Pictures of the surface, for scenario checkpoints and shots.</summary>
public static unsafe class SurfacePicture
{
    /// <summary>Writes pixels (rows from the bottom up, as read back) as a PNG file, whole or not at all.</summary>
    public static void Save(ReadOnlySpan<Color32> bottomUp, int width, int height, string path)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var target = new Span<Color32>((void*)bitmap.GetPixels(), width * height);
        for (var row = 0; row < height; row++)
            bottomUp.Slice(row * width, width).CopyTo(target.Slice((height - 1 - row) * width, width));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full) ?? ".");
        var temporary = full + ".tmp";
        using (var file = File.Create(temporary))
            data.SaveTo(file);
        File.Move(temporary, full, overwrite: true);
    }
}
