using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Engine;

/// <summary>Turns the bytes of a PNG, JPEG or SVG picture into a texture (rows from the bottom up).</summary>
public static class TextureDecoder
{
    /// <summary>The largest side a drawn SVG picture may have, in pixels.</summary>
    public const int MaxSvgSide = 2048;

    /// <summary>The picture as a texture, or null when the bytes are not a picture.</summary>
    public static Texture2D? Decode(string name, byte[] bytes) => Finish(name, Prepare(bytes), bytes);

    /// <summary>
    /// The decoding that needs no object of the engine, for <see cref="Finish"/>: a raster picture's pixels, or null.
    /// It may run on any thread, beside other decodings; what it returns belongs to the one finish it is given to.
    /// </summary>
    public static object? Prepare(byte[] bytes) => DecodeRaster(bytes);

    /// <summary>The texture of the prepared pixels; an SVG picture, which prepares to nothing, is drawn here.</summary>
    public static Texture2D? Finish(string name, object? prepared, byte[] bytes)
    {
        using var bitmap = prepared as SKBitmap ?? DrawSvg(bytes);
        if (bitmap is null)
            return null;
        var texture = new Texture2D(bitmap.Width, bitmap.Height) { name = name };
        CopyRowsUpsideDown(bitmap, texture.pixelData);
        texture.Apply();
        // The picture's bytes are a small part of its pixels: the texture keeps them to decode again from.
        texture.DecodableBy(() => DecodeAgain(bytes, texture.width, texture.height));
        return texture;
    }

    // The same decoding as the first, on the calling thread: the same pixels from the same bytes.
    private static Color32[] DecodeAgain(byte[] bytes, int width, int height)
    {
        using var bitmap = DecodeRaster(bytes)
            ?? DrawSvg(bytes)
            ?? throw new InvalidDataException("The picture no longer decodes.");
        if (bitmap.Width != width || bitmap.Height != height)
            throw new InvalidDataException(
                $"The picture decodes to {bitmap.Width} x {bitmap.Height} pixels, not {width} x {height}."
            );
        var pixels = new Color32[width * height];
        CopyRowsUpsideDown(bitmap, pixels);
        return pixels;
    }

    /// <summary>Releases what <see cref="Prepare"/> made for a finish that will not come.</summary>
    public static void Discard(object? prepared) => (prepared as SKBitmap)?.Dispose();

    // The bitmap holds unpremultiplied RGBA rows from the top down, one byte a channel as a pixel is laid out; the
    // texture wants them from the bottom up.
    private static void CopyRowsUpsideDown(SKBitmap bitmap, Span<Color32> pixels)
    {
        var width = bitmap.Width;
        var height = bitmap.Height;
        var source = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        for (var y = 0; y < height; y++)
        {
            var row = source.Slice((height - 1 - y) * rowBytes, width * 4);
            MemoryMarshal.Cast<byte, Color32>(row).CopyTo(pixels.Slice(y * width, width));
        }
    }

    // Decoded straight to unpremultiplied RGBA, with no colour conversion: the values the picture stores.
    private static SKBitmap? DecodeRaster(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        var info = codec.Info.WithColorType(SKColorType.Rgba8888).WithColorSpace(null);
        if (info.AlphaType == SKAlphaType.Premul)
            info = info.WithAlphaType(SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is SKCodecResult.Success or SKCodecResult.IncompleteInput)
            return bitmap;
        bitmap.Dispose();
        return null;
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
