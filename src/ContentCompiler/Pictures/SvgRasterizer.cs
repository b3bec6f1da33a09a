/*
 * Turns SVG into PNG bytes, read either from a path or from text held in memory. Both entry points
 * load the picture with Svg.Skia and hand it to one shared drawing step, which returns null and
 * adds to the caller's error list when there is nothing to draw. The file argument serves only to
 * name the source in that error.
 */
using ContentCompiler.Build;
using SkiaSharp;
using Svg.Skia;

namespace ContentCompiler.Pictures;

/// <summary>Draws an SVG picture at its own size into PNG bytes.</summary>
public static class SvgRasterizer
{
    public static byte[] Rasterize(string path, string file, List<ContentError> errors)
    {
        using var svg = new SKSvg();
        return Draw(svg.Load(path), file, errors);
    }

    /// <summary>Draws SVG text that the build made itself.</summary>
    public static byte[] RasterizeText(string text, string file, List<ContentError> errors)
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text));
        return Draw(svg.Load(stream), file, errors);
    }

    private static byte[] Draw(SKPicture picture, string file, List<ContentError> errors)
    {
        using var owned = picture;
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            errors.Add(new ContentError(file, 0, "the picture could not be read or has no size"));
            return null;
        }
        // Rounds up so that a fractional edge keeps its pixels: a picture 99.2 wide gets a bitmap
        // 100 wide.
        var width = (int)Math.Ceiling(picture.CullRect.Width);
        var height = (int)Math.Ceiling(picture.CullRect.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
