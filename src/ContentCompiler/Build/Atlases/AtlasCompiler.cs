/*
 * Draws the pictures an atlas lists and packs them into one PNG with a table of where each lies.
 * Compile reads the sprite list, rasterizes each picture and collects names and bitmaps side by
 * side, then Sheet places them with ShelfPacker, draws them and writes the result. The packer's
 * index leads back into both lists, so they must stay in step. Mistakes are gathered over the
 * whole list before Compile gives up, and null is returned whenever one was added, so the caller
 * caches nothing.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;
using ContentCompiler.Pictures;
using SkiaSharp;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Build.Atlases;

/// <summary>
/// Compiles NAME.atlas.yaml: the pictures it lists (SVG pictures of its own folder, by name) are drawn and packed
/// into one sheet. The object holds a header (the sprites' names and rectangles, in pixels from the bottom left) and
/// the sheet as PNG; templates name a sprite as "NAME/sprite". A missing or repeated picture fails at its line, and so
/// does a sheet larger than a texture may be.
/// </summary>
public static class AtlasCompiler
{
    public const string Ending = ".atlas.yaml";
    public const string Kind = "atlas";
    /// <summary>
    /// The packer rounds both sides up to a power of two, so the first size refused is 4096.
    /// </summary>
    public const int MaxSize = 2048;
    private const int DefaultPadding = 2;

    public static bool Takes(string file) => file.EndsWith(Ending, StringComparison.Ordinal);

    /// <summary>The atlas file and the pictures it may list, which are the inputs of its cached build.</summary>
    public static string[] Inputs(string content, string file) =>
        [
            Path.Combine(content, file),
            .. Directory
                .EnumerateFiles(Path.GetDirectoryName(Path.Combine(content, file))!, "*.svg")
                .Order(StringComparer.Ordinal),
        ];

    public static byte[] Compile(string content, string file, YamlMappingNode root, List<ContentError> errors)
    {
        var before = errors.Count;
        var folder = Path.GetDirectoryName(Path.Combine(content, file))!;
        // The padding separates neighbours and also keeps pictures off the sheet's edge; 0 packs
        // them edge to edge.
        var padding = root.Children.TryGetValue(new YamlScalarNode("padding"), out var pad)
            ? int.Parse(((YamlScalarNode)pad).Value ?? "", System.Globalization.CultureInfo.InvariantCulture)
            : DefaultPadding;
        var names = new List<string>();
        var bitmaps = new List<SKBitmap>();
        try
        {
            // Sprites runs in full before the first picture is drawn, so mistakes about the
            // atlas's keys come ahead of those about pictures.
            foreach (var item in Sprites(root, file, errors))
            {
                var name = item.Value ?? "";
                var line = (int)item.Start.Line;
                // Names are kept only once their picture has been drawn, so a missing picture
                // listed twice is reported as missing both times.
                if (names.Contains(name))
                {
                    errors.Add(new ContentError(file, line, $"the sprite {name} is listed twice"));
                    continue;
                }
                var svg = Path.Combine(folder, name + ".svg");
                if (!File.Exists(svg))
                {
                    errors.Add(new ContentError(file, line, $"the picture {name} is not in the atlas's folder"));
                    continue;
                }
                var png = SvgRasterizer.Rasterize(svg, file, errors);
                if (png is null)
                    continue;
                // Both lists grow together and only after every skip above, which keeps one index
                // valid for the two.
                names.Add(name);
                bitmaps.Add(SKBitmap.Decode(png));
            }
            // One mistake in the list is enough to leave the sheet undrawn, since it would lack a
            // sprite that templates may name.
            return errors.Count > before ? null : Sheet(file, names, bitmaps, padding, errors);
        }
        finally
        {
            // The bitmaps hold native memory and are only borrowed by Sheet, so they are released
            // here, after it has finished, whether the build succeeded, failed or threw.
            foreach (var bitmap in bitmaps)
                bitmap.Dispose();
        }
    }

    private static IEnumerable<YamlScalarNode> Sprites(YamlMappingNode root, string file, List<ContentError> errors)
    {
        // An unknown key is reported but does not stop the reading, so the pictures are still
        // checked in the same run.
        foreach (
            var key in root.Children.Keys.OfType<YamlScalarNode>().Where(k => k.Value is not ("sprites" or "padding"))
        )
            errors.Add(new ContentError(file, (int)key.Start.Line, $"an atlas has no key {key.Value}"));
        if (
            !root.Children.TryGetValue(new YamlScalarNode("sprites"), out var list)
            || list is not YamlSequenceNode sprites
        )
        {
            errors.Add(new ContentError(file, (int)root.Start.Line, "an atlas lists its pictures under sprites"));
            return [];
        }
        return sprites.Children.OfType<YamlScalarNode>();
    }

    private static byte[] Sheet(
        string file,
        List<string> names,
        List<SKBitmap> bitmaps,
        int padding,
        List<ContentError> errors
    )
    {
        // Sizes go in by list order and come back with that index. Two 100x50 pictures with
        // padding 2 need a width of at least 104, which becomes 128; the second does not fit
        // beside the first, so they lie at y 2 and 54, and the height of 106 also becomes 128.
        var (placed, width, height) = ShelfPacker.Pack([.. bitmaps.Select(b => (b.Width, b.Height))], padding);
        if (width > MaxSize || height > MaxSize)
        {
            errors.Add(new ContentError(file, 0, $"the sheet would be {width}x{height}, more than {MaxSize}"));
            return null;
        }
        using var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var sprites = new JsonArray();
        // The canvas is closed at the end of this block, before the sheet is read for encoding.
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var place in placed)
            {
                var bitmap = bitmaps[place.index];
                // Pictures are drawn at their own size on whole pixels, so nearest sampling copies
                // them without blending.
                using (var picture = SKImage.FromBitmap(bitmap))
                    canvas.DrawImage(picture, place.x, place.y, new SKSamplingOptions(SKFilterMode.Nearest));
                // The packer counts y from the top but the header counts from the bottom, so y is
                // flipped. In a sheet 128 high, a picture 50 high placed at 2 is stored with y =
                // 128 - 2 - 50 = 76.
                sprites.Add(
                    new JsonObject
                    {
                        ["name"] = names[place.index],
                        ["x"] = place.x,
                        ["y"] = height - place.y - bitmap.Height,
                        ["width"] = bitmap.Width,
                        ["height"] = bitmap.Height,
                    }
                );
            }
        }
        using var image = SKImage.FromBitmap(sheet);
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        var header = Encoding.UTF8.GetBytes(new JsonObject { ["sprites"] = sprites }.ToJsonString());
        // The layout is a four-byte little-endian header length, the JSON header, then the PNG up
        // to the end. The PNG's length is not stored: with a header of 200 bytes it starts at 204
        // and takes the rest.
        var bytes = new byte[4 + header.Length + encoded.Size];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, header.Length);
        header.CopyTo(bytes, 4);
        encoded.ToArray().CopyTo(bytes, 4 + header.Length);
        return bytes;
    }
}
