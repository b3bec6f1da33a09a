using SkiaSharp;
using Svg.Skia;

namespace Engine;

/// <summary>Turns the bytes of a PNG, JPEG or SVG picture into a texture (rows from the bottom up).</summary>
public static class TextureDecoder
{
    /// <summary>The largest side a drawn SVG picture may have, in pixels.</summary>
    public const int MaxSvgSide = 2048;

    /// <summary>The picture as a texture, or null when the bytes are not a picture.</summary>
    public static Texture2D? Decode(string name, byte[] bytes)
    {
        using var bitmap = DecodeRaster(bytes) ?? DrawSvg(bytes);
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

    private static SKBitmap? DecodeRaster(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : SKBitmap.Decode(codec);
    }

    // An SVG picture drawn at the size it gives; text that is no SVG, or has no size or too large a one, is none.
    private static SKBitmap? DrawSvg(byte[] bytes)
    {
        if (!LooksLikeMarkup(bytes) || !IsSvgDocument(bytes))
            return null;
        using var svg = new SKSvg();
        using var stream = new MemoryStream(bytes);
        var picture = svg.Load(stream);
        if (picture is null)
            return null;
        var width = (int)MathF.Ceiling(picture.CullRect.Width);
        var height = (int)MathF.Ceiling(picture.CullRect.Height);
        if (width <= 0 || height <= 0 || width > MaxSvgSide || height > MaxSvgSide)
            return null;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    // Well-formed markup whose first element is an SVG root; the drawing library is handed nothing else.
    private static bool IsSvgDocument(byte[] bytes)
    {
        var settings = new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Prohibit };
        try
        {
            using var reader = System.Xml.XmlReader.Create(new MemoryStream(bytes), settings);
            if (reader.MoveToContent() != System.Xml.XmlNodeType.Element || reader.LocalName != "svg")
                return false;
            while (reader.Read()) { }
            return true;
        }
        catch (System.Xml.XmlException)
        {
            return false;
        }
    }

    private static bool LooksLikeMarkup(byte[] bytes)
    {
        foreach (var b in bytes)
        {
            if (b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or 0xEF or 0xBB or 0xBF)
                continue;
            return b == (byte)'<';
        }
        return false;
    }
}
