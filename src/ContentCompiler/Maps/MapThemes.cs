/*
 * Holds the fixed palettes a map source chooses from by name. MapSourceReader calls Of once per
 * map and uses the returned MapTheme as the fallback for sky, fog, ground, path and walls. The
 * theme objects are shared between callers, so their surround arrays must not be changed in place.
 */
using ContentCompiler.Models;

namespace ContentCompiler.Maps;

/// <summary>The three map themes of the road, and the win map's dusk.</summary>
public static class MapThemes
{
    /// <summary>
    /// Values are positional, in the order of MapTheme's parameters, and swapping two colours would
    /// still compile. Names match by exact case, and meadow must stay, as it is the reader's
    /// default.
    /// </summary>
    private static readonly Dictionary<string, MapTheme> Themes = new(StringComparer.Ordinal)
    {
        ["meadow"] = new(
            "#3b4a86",
            "#8a7fb0",
            0.012f,
            "#6f9a4e",
            "#7fae58",
            "#c9a46a",
            "hedge",
            ["tree", "tree", "pine", "bush", "boulder"]
        ),
        ["forest"] = new(
            "#1d2b4a",
            "#274a5a",
            0.022f,
            "#3f6b45",
            "#4a7a4c",
            "#8a6a48",
            "hedge",
            ["pine", "pine", "tree", "mushroom", "boulder"]
        ),
        ["ruins"] = new(
            "#24204a",
            "#3a3560",
            0.02f,
            "#6b6f7e",
            "#777b8a",
            "#a79f8e",
            "stone",
            ["pillar", "broken_pillar", "tree", "boulder"]
        ),
        ["cave"] = new(
            "#0f1430",
            "#27406a",
            0.028f,
            "#3e3b58",
            "#4a4566",
            "#8a7884",
            "cave",
            ["stalagmite", "stalagmite", "boulder", "crystal"]
        ),
        ["dusk"] = new(
            "#4a3a6a",
            "#c98a6a",
            0.01f,
            "#7a9a52",
            "#8aa85c",
            "#d8b070",
            "hedge",
            ["tree", "pine", "bush", "lantern"]
        ),
    };

    public static IEnumerable<string> Names => Themes.Keys;

    /// <summary>
    /// The file and line serve only the error, which lists the valid names.
    /// </summary>
    public static MapTheme Of(string name, string file, int line) =>
        Themes.TryGetValue(name, out var theme)
            ? theme
            : throw new RecipeException(file, line, $"no theme {name}; themes are {string.Join(", ", Names)}");
}
