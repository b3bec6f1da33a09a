using System.Globalization;
using ContentCompiler.Build;
using SkiaSharp;

namespace ContentCompiler.Pictures;

/// <summary>
/// A colour lookup table from a short recipe (.lut): one grading step a line, applied in order to every colour.
/// The table is a strip of <c>size</c> squares of <c>size</c> x <c>size</c> cells, one square per blue step, red
/// across each square and green up it, as the portrait and screen shaders read it.
/// <code>
/// # dusk memory: warm, faded
/// size 16
/// saturation 0.6        # 0 grey, 1 unchanged
/// contrast 0.9          # around mid grey
/// brightness 0.05       # added
/// tint #e8b070 0.35     # multiplied in by the amount
/// lift #201830          # the darkest colour becomes this
/// </code>
/// </summary>
public static class ColorLookupRecipe
{
    public const string Extension = ".lut";
    const int DefaultSize = 16;

    delegate (float r, float g, float b) Step((float r, float g, float b) c);

    public static byte[] Compile(string path, string file, List<ContentError> errors)
    {
        var size = DefaultSize;
        var steps = new List<Step>();
        var before = errors.Count;
        var number = 0;
        foreach (var raw in File.ReadAllLines(path))
        {
            number++;
            var line = raw.Trim();
            // Only a line that starts with '#' is a comment; within a line '#' may begin a colour.
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var words = Uncommented(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            string Fail(string message)
            {
                errors.Add(new ContentError(file, number, message));
                return null;
            }
            switch (words[0])
            {
                case "size"
                    when words.Length == 2
                        && int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                        && n is >= 2 and <= 64:
                    size = n;
                    break;
                case "saturation" when words.Length == 2 && Number(words[1]) is { } amount:
                    steps.Add(c =>
                    {
                        var grey = Luma(c);
                        return (Mix(grey, c.r, amount), Mix(grey, c.g, amount), Mix(grey, c.b, amount));
                    });
                    break;
                case "contrast" when words.Length == 2 && Number(words[1]) is { } amount:
                    steps.Add(c =>
                        ((c.r - 0.5f) * amount + 0.5f, (c.g - 0.5f) * amount + 0.5f, (c.b - 0.5f) * amount + 0.5f)
                    );
                    break;
                case "brightness" when words.Length == 2 && Number(words[1]) is { } amount:
                    steps.Add(c => (c.r + amount, c.g + amount, c.b + amount));
                    break;
                case "tint" when words.Length == 3 && Colour(words[1]) is { } tint && Number(words[2]) is { } amount:
                    steps.Add(c =>
                        (Mix(c.r, c.r * tint.r, amount), Mix(c.g, c.g * tint.g, amount), Mix(c.b, c.b * tint.b, amount))
                    );
                    break;
                case "lift" when words.Length == 2 && Colour(words[1]) is { } lift:
                    steps.Add(c => (Mix(lift.r, 1f, c.r), Mix(lift.g, 1f, c.g), Mix(lift.b, 1f, c.b)));
                    break;
                case "size" or "saturation" or "contrast" or "brightness" or "tint" or "lift":
                    Fail($"\"{line}\" does not fit: {Usage(words[0])}");
                    break;
                default:
                    Fail($"unknown step \"{words[0]}\" (size, saturation, contrast, brightness, tint, lift)");
                    break;
            }
        }
        return errors.Count > before ? null : Draw(size, steps);
    }

    // "tint #e8b070 0.35  # warm" keeps the colour and drops the trailing comment.
    static string[] Uncommented(string[] words)
    {
        var kept = new List<string>();
        for (var i = 0; i < words.Length; i++)
        {
            if (i > 0 && words[i].StartsWith('#') && Colour(words[i]) is null)
                break;
            kept.Add(words[i]);
        }
        return [.. kept];
    }

    static string Usage(string step) =>
        step switch
        {
            "size" => "size N, N from 2 to 64",
            "tint" => "tint #rrggbb amount",
            "lift" => "lift #rrggbb",
            _ => step + " number",
        };

    static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    static (float r, float g, float b)? Colour(string text) =>
        text.Length == 7
        && text[0] == '#'
        && int.TryParse(text[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)
            ? (((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f)
            : null;

    static float Luma((float r, float g, float b) c) => 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;

    static float Mix(float a, float b, float t) => a + (b - a) * t;

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // The picture's bottom row is green 0: the game's textures keep rows from the bottom up.
    static byte[] Draw(int size, List<Step> steps)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size * size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var b = 0; b < size; b++)
        for (var g = 0; g < size; g++)
        for (var r = 0; r < size; r++)
        {
            var c = (r / (size - 1f), g / (size - 1f), b / (size - 1f));
            foreach (var step in steps)
                c = step(c);
            bitmap.SetPixel(b * size + r, size - 1 - g, new SKColor(Byte(c.Item1), Byte(c.Item2), Byte(c.Item3), 255));
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
