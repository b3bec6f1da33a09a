using SkiaSharp;

namespace Engine;

/// <summary>Turns the bytes of a PNG or JPEG picture into a texture (rows from the bottom up).</summary>
public static class TextureDecoder
{
    /// <summary>The picture as a texture, or null when the bytes are not a picture.</summary>
    public static Texture2D? Decode(string name, byte[] bytes)
    {
        using var bitmap = SKBitmap.Decode(bytes);
        if (bitmap is null)
            return null;
        using var rgba = bitmap.Copy(SKColorType.Rgba8888);
        var texture = new Texture2D(rgba.Width, rgba.Height) { name = name };
        var pixels = texture.pixelData;
        for (var y = 0; y < rgba.Height; y++)
        for (var x = 0; x < rgba.Width; x++)
        {
            var color = rgba.GetPixel(x, rgba.Height - 1 - y);
            pixels[y * rgba.Width + x] = new Color32(color.Red, color.Green, color.Blue, color.Alpha);
        }
        texture.Apply();
        return texture;
    }
}
