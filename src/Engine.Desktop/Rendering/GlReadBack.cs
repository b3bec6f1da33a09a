using Silk.NET.OpenGL;
using SkiaSharp;

namespace Engine.Desktop.Rendering;

/// <summary>Reads pixels back from the bound framebuffer, for pictures and pixel assertions.</summary>
public static unsafe class GlReadBack
{
    /// <summary>RGBA bytes of a rectangle, top row first (as image files store them).</summary>
    public static byte[] Rgba(GL gl, int x, int y, int width, int height)
    {
        var rowBytes = width * 4;
        var bottomUp = new byte[rowBytes * height];
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* pixels = bottomUp)
            gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        var topDown = new byte[bottomUp.Length];
        for (var row = 0; row < height; row++)
            bottomUp.AsSpan(row * rowBytes, rowBytes).CopyTo(topDown.AsSpan((height - 1 - row) * rowBytes));
        return topDown;
    }

    /// <summary>Writes top-down RGBA bytes as a PNG file, whole or not at all.</summary>
    public static void SavePng(byte[] topDownRgba, int width, int height, string path)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        fixed (byte* source = topDownRgba)
            System.Buffer.MemoryCopy(source, (void*)bitmap.GetPixels(), topDownRgba.Length, topDownRgba.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        using (var file = File.Create(temporary))
            data.SaveTo(file);
        File.Move(temporary, path, overwrite: true);
    }
}
