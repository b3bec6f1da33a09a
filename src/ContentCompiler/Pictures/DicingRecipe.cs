using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using ContentCompiler.Build;
using ContentCompiler.Models;
using SkiaSharp;
using Svg.Skia;

namespace ContentCompiler.Pictures;

/// <summary>
/// Dices a story portrait for the cut-ins (.dicing). Each pose is its layers (SVG files) drawn one over another; every
/// pose is cut into a grid of equal cells, identical cells are kept once in a cell atlas, and a pose becomes a grid of
/// cell numbers. The recipe <c>NAME.dicing</c> makes two objects of its bundle: the diced picture <c>NAME</c> (a
/// <c>Dicing2</c> data asset) and its atlas <c>NAME_atlas</c>.
/// <code>
/// # Rio for the cut-ins
/// cell 30              # cell size in pixels (the atlas keeps a padding of 1 round each)
/// sheet normal: ../../characters/ch_rio/body ../../characters/ch_rio/face_normal ../../characters/ch_rio/mouth_closed
/// sheet smile: ../../characters/ch_rio/body ../../characters/ch_rio/face_smile ../../characters/ch_rio/mouth_closed
/// </code>
/// Layer paths are relative to the recipe's folder, without ".svg"; a layer without an SVG may be a picture drawn from
/// a model (".picture"). The first pose is drawn first and names the size.
/// </summary>
public static class DicingRecipe
{
    public const string Extension = ".dicing";
    public const string AtlasSuffix = "_atlas";
    const int Padding = 1;
    const int DefaultCell = 30;

    sealed record Sheet(string name, string[] layers, int line);

    /// <summary>The recipe's objects, or none when it has errors (each reported at its line).</summary>
    public static IEnumerable<CompiledObject> Compile(
        string content,
        string file,
        string bundle,
        string name,
        List<ContentError> errors
    )
    {
        var before = errors.Count;
        var (cell, sheets) = Read(content, file, errors);
        if (errors.Count > before)
            return [];
        if (sheets.Count == 0)
        {
            errors.Add(new ContentError(file, 0, "a diced picture needs at least one sheet"));
            return [];
        }
        var pictures = new List<SKBitmap>();
        try
        {
            foreach (var sheet in sheets)
                pictures.Add(Draw(content, file, sheet, errors));
            if (errors.Count > before)
                return [];
            var (width, height) = (pictures[0].Width, pictures[0].Height);
            for (var i = 1; i < pictures.Count; i++)
                if (pictures[i].Width != width || pictures[i].Height != height)
                    errors.Add(
                        new ContentError(
                            file,
                            sheets[i].line,
                            $"sheet {sheets[i].name} is {pictures[i].Width}x{pictures[i].Height}, not {width}x{height}"
                        )
                    );
            if (errors.Count > before)
                return [];
            var diced = Dice(pictures, cell);
            var atlas = diced.AtlasPicture(cell);
            var asset = new JsonObject
            {
                ["class"] = "Dicing2",
                ["fields"] = diced.Fields(name + AtlasSuffix, sheets.Select(s => s.name).ToList(), width, height, cell),
            };
            return
            [
                new CompiledObject(
                    bundle,
                    name,
                    "asset",
                    System.Text.Encoding.UTF8.GetBytes(asset.ToJsonString()),
                    file
                ),
                new CompiledObject(bundle, name + AtlasSuffix, "png", atlas, file),
            ];
        }
        finally
        {
            foreach (var picture in pictures)
                picture?.Dispose();
        }
    }

    /// <summary>The layer files a recipe draws from, for the build's cache and the checks.</summary>
    public static IEnumerable<string> Layers(string content, string file)
    {
        var (_, sheets) = Read(content, file, []);
        return sheets.SelectMany(sheet => sheet.layers).Distinct();
    }

    static (int cell, List<Sheet> sheets) Read(string content, string file, List<ContentError> errors)
    {
        var cell = DefaultCell;
        var sheets = new List<Sheet>();
        var folder = Path.GetDirectoryName(Path.Combine(content, file)) ?? content;
        var number = 0;
        foreach (var raw in File.ReadAllLines(Path.Combine(content, file)))
        {
            number++;
            var line = raw.Split('#', 2)[0].Trim();
            if (line.Length == 0)
                continue;
            if (line.StartsWith("cell ", StringComparison.Ordinal))
            {
                if (
                    !int.TryParse(line[5..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out cell)
                    || cell is < 8 or > 128
                )
                    errors.Add(new ContentError(file, number, "cell N, N from 8 to 128 pixels"));
                continue;
            }
            if (!line.StartsWith("sheet ", StringComparison.Ordinal) || !line.Contains(':'))
            {
                errors.Add(new ContentError(file, number, "a line is \"cell N\" or \"sheet NAME: LAYER LAYER ...\""));
                continue;
            }
            var (head, body) = (line[6..line.IndexOf(':')].Trim(), line[(line.IndexOf(':') + 1)..]);
            var layers = body.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(layer => Layer(Path.GetFullPath(Path.Combine(folder, layer))))
                .ToArray();
            if (head.Length == 0 || layers.Length == 0)
                errors.Add(new ContentError(file, number, "a sheet needs a name and at least one layer"));
            else if (sheets.Any(sheet => sheet.name == head))
                errors.Add(new ContentError(file, number, $"sheet {head} is named twice"));
            foreach (var missing in layers.Where(layer => !File.Exists(layer)))
                errors.Add(new ContentError(file, number, $"no picture {Path.GetRelativePath(folder, missing)}"));
            sheets.Add(new Sheet(head, layers, number));
        }
        return (cell, sheets);
    }

    // A layer's SVG, or the model picture of that name when there is no SVG.
    static string Layer(string path) =>
        !File.Exists(path + ".svg") && File.Exists(path + RecipePicture.Extension)
            ? path + RecipePicture.Extension
            : path + ".svg";

    static SKPicture Load(SKSvg svg, string content, string layer, List<ContentError> errors)
    {
        if (!layer.EndsWith(RecipePicture.Extension, StringComparison.Ordinal))
            return svg.Load(layer);
        try
        {
            var text = RecipePicture.Svg(content, Path.GetRelativePath(content, layer).Replace('\\', '/'));
            return svg.Load(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text)));
        }
        catch (RecipeException exception)
        {
            errors.Add(new ContentError(exception.file, exception.line, exception.Message));
            return null;
        }
    }

    // The pose: its layers drawn over one another at the first layer's size.
    static SKBitmap Draw(string content, string file, Sheet sheet, List<ContentError> errors)
    {
        SKBitmap bitmap = null;
        SKCanvas canvas = null;
        try
        {
            foreach (var layer in sheet.layers)
            {
                using var svg = new SKSvg();
                var picture = Load(svg, content, layer, errors);
                if (picture is null || picture.CullRect.Width <= 0)
                {
                    errors.Add(new ContentError(file, sheet.line, $"{Path.GetFileName(layer)} could not be read"));
                    return null;
                }
                if (bitmap is null)
                {
                    bitmap = new SKBitmap(
                        new SKImageInfo(
                            (int)Math.Ceiling(picture.CullRect.Width),
                            (int)Math.Ceiling(picture.CullRect.Height),
                            SKColorType.Rgba8888,
                            SKAlphaType.Premul
                        )
                    );
                    canvas = new SKCanvas(bitmap);
                    canvas.Clear(SKColors.Transparent);
                }
                canvas.DrawPicture(picture);
            }
            canvas?.Flush();
            return bitmap;
        }
        finally
        {
            canvas?.Dispose();
        }
    }

    /// <summary>The distinct cells of every pose (number 0 the empty cell) and each pose's grid of numbers.</summary>
    public sealed class Diced
    {
        public readonly List<byte[]> cells = [null];
        public readonly List<int[]> grids = [];
        public int columns;
        public int rows;

        public JsonObject Fields(string atlasName, List<string> names, int width, int height, int cell)
        {
            var side = AtlasSide(cells.Count, cell);
            var cellNodes = new JsonArray();
            for (var i = 0; i < cells.Count; i++)
                cellNodes.Add(
                    new JsonObject
                    {
                        ["id"] = i,
                        ["atlas_id"] = 0,
                        ["is_all_transparent"] = i == 0,
                    }
                );
            var sheetNodes = new JsonArray();
            for (var s = 0; s < names.Count; s++)
                sheetNodes.Add(
                    new JsonObject
                    {
                        ["name"] = names[s],
                        ["width"] = width,
                        ["height"] = height,
                        ["columns"] = columns,
                        ["rows"] = rows,
                        ["cells"] = new JsonArray([.. grids[s].Select(n => (JsonNode)n)]),
                    }
                );
            return new JsonObject
            {
                ["xsize"] = cell,
                ["ysize"] = cell,
                ["padding"] = Padding,
                ["atlas"] = new JsonArray(
                    new JsonObject
                    {
                        ["id"] = 0,
                        ["name"] = atlasName,
                        ["width"] = side.texels,
                        ["height"] = side.texels,
                    }
                ),
                ["cells"] = cellNodes,
                ["sheets"] = sheetNodes,
            };
        }

        /// <summary>
        /// The atlas: cells in slots of the cell size plus padding, row by row from the top left, each slot's padding
        /// repeating the cell's own edge so that filtering never reaches a neighbour.
        /// </summary>
        public byte[] AtlasPicture(int cell)
        {
            var (slots, texels) = AtlasSide(cells.Count, cell);
            var slot = cell + 2 * Padding;
            using var atlas = new SKBitmap(new SKImageInfo(texels, texels, SKColorType.Rgba8888, SKAlphaType.Premul));
            atlas.Erase(SKColors.Transparent);
            var pixels = atlas.GetPixelSpan();
            for (var i = 1; i < cells.Count; i++)
            {
                var (c, r) = (i % slots, i / slots);
                for (var y = -Padding; y < cell + Padding; y++)
                for (var x = -Padding; x < cell + Padding; x++)
                {
                    var source = (Math.Clamp(y, 0, cell - 1) * cell + Math.Clamp(x, 0, cell - 1)) * 4;
                    var target = ((r * slot + Padding + y) * texels + c * slot + Padding + x) * 4;
                    cells[i].AsSpan(source, 4).CopyTo(pixels.Slice(target, 4));
                }
            }
            using var image = SKImage.FromBitmap(atlas);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
    }

    /// <summary>
    /// A square atlas whose side holds a whole number of cells and a whole number of padded slots, as the renderers
    /// read it: the side is a multiple of both sizes, large enough for every cell and a free last row.
    /// </summary>
    public static (int slots, int texels) AtlasSide(int count, int cell)
    {
        var slot = cell + 2 * Padding;
        var step = cell / Gcd(cell, slot) * slot;
        var texels = step;
        // The last row of slots stays free: the empty cell reads the atlas's bottom left corner.
        while ((texels / slot) * (texels / slot - 1) < count)
            texels += step;
        return (texels / slot, texels);
    }

    static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);

    public static Diced Dice(IReadOnlyList<SKBitmap> poses, int cell)
    {
        var diced = new Diced
        {
            columns = (poses[0].Width + cell - 1) / cell,
            rows = (poses[0].Height + cell - 1) / cell,
        };
        var known = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var pose in poses)
        {
            var grid = new int[diced.columns * diced.rows];
            for (var r = 0; r < diced.rows; r++)
            for (var c = 0; c < diced.columns; c++)
            {
                var texels = Cut(pose, c * cell, r * cell, cell);
                if (texels is null)
                    continue;
                var key = Convert.ToHexString(SHA256.HashData(texels));
                if (!known.TryGetValue(key, out var number))
                {
                    number = diced.cells.Count;
                    diced.cells.Add(texels);
                    known[key] = number;
                }
                grid[r * diced.columns + c] = number;
            }
            diced.grids.Add(grid);
        }
        return diced;
    }

    // The cell's texels, row by row from its top; none when every texel is transparent. Past the picture is empty.
    static byte[] Cut(SKBitmap pose, int left, int top, int cell)
    {
        var texels = new byte[cell * cell * 4];
        var seen = false;
        var source = pose.GetPixelSpan();
        for (var y = 0; y < cell; y++)
        for (var x = 0; x < cell; x++)
        {
            var (px, py) = (left + x, top + y);
            if (px >= pose.Width || py >= pose.Height)
                continue;
            var from = (py * pose.Width + px) * 4;
            if (source[from + 3] == 0)
                continue;
            seen = true;
            source.Slice(from, 4).CopyTo(texels.AsSpan((y * cell + x) * 4, 4));
        }
        return seen ? texels : null;
    }
}
