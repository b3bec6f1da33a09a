using System.Globalization;
using System.Text.Json.Nodes;
using ContentCompiler.Build;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Templates;

/// <summary>
/// The colours of the kit by name, read from <see cref="File"/>: each is written "#rrggbb", or as its channels
/// `{ r: 0.25, g: 0.16, b: 0.05 }` where a shade was drawn with fractions that no byte gives exactly, and is used in a
/// template as "$name", or as "$name@0.6" for the same colour at another opacity.
/// </summary>
public sealed class Palette
{
    public const string File = "kit/palette.yaml";
    public const char AlphaMark = '@';

    // Channels are written with four decimals, as the views wrote them by hand.
    const int Decimals = 4;

    readonly Dictionary<string, (double r, double g, double b)> colours;

    Palette(Dictionary<string, (double r, double g, double b)> colours) => this.colours = colours;

    /// <summary>The colours by name.</summary>
    public IReadOnlyDictionary<string, (double r, double g, double b)> Colours => colours;

    /// <summary>Reads the palette of <paramref name="contentFolder"/>; a folder without one has no colours.</summary>
    public static Palette Load(
        string contentFolder,
        List<ContentError> errors,
        ISet<string> read = null,
        YamlFiles yamlFiles = null
    )
    {
        var colours = new Dictionary<string, (double, double, double)>(StringComparer.Ordinal);
        var path = Path.Combine(contentFolder, File);
        if (!System.IO.File.Exists(path))
            return new Palette(colours);
        read?.Add(File);
        var parsed = yamlFiles?.Read(path) ?? YamlFiles.Parse(path);
        if (parsed.mistake is { } exception)
        {
            errors.Add(new ContentError(File, (int)exception.Start.Line, exception.Message));
            return new Palette(colours);
        }
        if (parsed.root is not YamlMappingNode root)
        {
            errors.Add(new ContentError(File, 1, "the palette is a mapping of name to colour"));
            return new Palette(colours);
        }
        foreach (var (key, value) in root.Children)
        {
            var name = (key as YamlScalarNode)?.Value ?? "";
            var line = (int)key.Start.Line;
            if (
                (value is YamlMappingNode channels ? Channels(channels) : Parse((value as YamlScalarNode)?.Value))
                is not { } colour
            )
                errors.Add(
                    new ContentError(File, line, $"the colour {name} is not written \"#rrggbb\" or {{ r:, g:, b: }}")
                );
            else if (name.Length == 0 || name.Contains(AlphaMark))
                errors.Add(new ContentError(File, line, $"the colour name {name} is empty or holds {AlphaMark}"));
            else
                colours[name] = colour;
        }
        return new Palette(colours);
    }

    /// <summary>
    /// The colour "name" or "name@alpha" as a template writes a colour; false when there is none, with
    /// <paramref name="mistake"/> saying why when the name is the palette's but the opacity is not a fraction.
    /// </summary>
    public bool Resolve(string written, out JsonObject colour, out string mistake)
    {
        colour = null;
        mistake = null;
        var mark = written.IndexOf(AlphaMark);
        var name = mark < 0 ? written : written[..mark];
        if (!colours.TryGetValue(name, out var rgb))
        {
            if (mark >= 0)
                mistake = $"the palette has no colour {name}";
            return false;
        }
        var alpha = 1.0;
        if (
            mark >= 0
            && (
                !double.TryParse(written[(mark + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out alpha)
                || alpha is < 0 or > 1
            )
        )
        {
            mistake = $"the opacity of {written} is not a number from 0 to 1";
            return false;
        }
        colour = new JsonObject
        {
            ["r"] = rgb.r,
            ["g"] = rgb.g,
            ["b"] = rgb.b,
            ["a"] = alpha,
        };
        return true;
    }

    /// <summary>The palette's name for a colour whose channels round to the same bytes, if it has one.</summary>
    public string NameOf(double r, double g, double b) =>
        colours
            .FirstOrDefault(pair =>
                Byte(pair.Value.r) == Byte(r) && Byte(pair.Value.g) == Byte(g) && Byte(pair.Value.b) == Byte(b)
            )
            .Key;

    /// <summary>
    /// The palette's colour nearest to one that lies within <see cref="NearLevels"/> of it in every channel (most
    /// likely that colour written with fewer decimals, or a hair off it), with how many levels off it is in its
    /// furthest channel; none for a colour the palette names exactly.
    /// </summary>
    public (string name, int levels)? NearOf(double r, double g, double b)
    {
        if (NameOf(r, g, b) is not null)
            return null;
        (string name, int levels)? nearest = null;
        foreach (var (name, colour) in colours)
        {
            var levels = Math.Max(
                Math.Abs(Byte(colour.r) - Byte(r)),
                Math.Max(Math.Abs(Byte(colour.g) - Byte(g)), Math.Abs(Byte(colour.b) - Byte(b)))
            );
            if (levels <= NearLevels && (nearest is not { } best || levels < best.levels))
                nearest = (name, levels);
        }
        return nearest;
    }

    /// <summary>How many levels of 255 a channel may lie from the palette's and still be taken for a near miss: a
    /// channel written with two decimals lands within one, and a shade drawn again by eye within two.</summary>
    public const int NearLevels = 2;

    static int Byte(double channel) => (int)Math.Round(Math.Clamp(channel, 0, 1) * 255);

    // Channels written as fractions are kept as written, so a shade named here draws exactly as it did as numbers.
    static (double r, double g, double b)? Channels(YamlMappingNode mapping)
    {
        if (mapping.Children.Count != 3)
            return null;
        double? Channel(string key) =>
            mapping.Children.TryGetValue(new YamlScalarNode(key), out var node)
            && node is YamlScalarNode { Value: { } text }
            && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && value is >= 0 and <= 1
                ? value
                : null;
        return Channel("r") is { } r && Channel("g") is { } g && Channel("b") is { } b ? (r, g, b) : null;
    }

    static (double r, double g, double b)? Parse(string text)
    {
        if (text is not ['#', .. var hex] || hex.Length != 6)
            return null;
        if (!int.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return null;
        double Channel(int shift) => Math.Round(((value >> shift) & 0xff) / 255.0, Decimals);
        return (Channel(16), Channel(8), Channel(0));
    }
}
