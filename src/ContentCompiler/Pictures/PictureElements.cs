/*
 * Turns the element name from a picture's source into the two colours RecipePicture writes into
 * its SVG: light for glows and the thin inner line, dark for the frame's thick edge.
 */
using ContentCompiler.Models;

namespace ContentCompiler.Pictures;

/// <summary>The light and dark colour of an element, the same as the element emblems of the UI kit.</summary>
public sealed record PictureElement(string light, string dark);

public static class PictureElements
{
    /// <summary>
    /// Names match case-sensitively; "none" must stay, since RecipePicture.Svg asks for it when a
    /// source names no element.
    /// </summary>
    private static readonly Dictionary<string, PictureElement> Elements = new()
    {
        ["none"] = new("#c7cee3", "#959eba"),
        ["fire"] = new("#ffa886", "#e06b3c"),
        ["water"] = new("#8cc6ff", "#4593e0"),
        ["earth"] = new("#e6c394", "#be8f50"),
        ["wind"] = new("#abeacb", "#6fc59a"),
        ["thunder"] = new("#ffeaa8", "#e0c56b"),
        ["dark"] = new("#c5a9ff", "#926de0"),
        ["danger"] = new("#ff9a90", "#ff6b5e"),
    };

    /// <summary>
    /// An unknown name, even "Fire", throws; RecipePicture.Compile catches that and reports it as a
    /// ContentError.
    /// </summary>
    public static PictureElement Of(string file, string name) =>
        Elements.TryGetValue(name, out var element)
            ? element
            : throw new RecipeException(file, 0, $"no element named \"{name}\" ({string.Join(", ", Elements.Keys)})");
}
