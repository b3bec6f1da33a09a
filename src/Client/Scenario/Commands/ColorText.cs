/*
 * Turns a script's colour text into a Color, trying a table of names first and then hex digits,
 * which are widened to eight so that one parse serves all lengths. Failure comes back as false,
 * not as an exception.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;

/// <summary>HTML colour texts of scripts: #RGB, #RGBA, #RRGGBB, #RRGGBBAA (opaque unless given) or a colour name.</summary>
public static class ColorText
{
    /// <summary>
    /// Keys must be lower case, since TryParse lowers the text before the lookup.
    /// </summary>
    static readonly Dictionary<string, Color> Names = new()
    {
        ["red"] = new(1f, 0f, 0f, 1f),
        ["cyan"] = new(0f, 1f, 1f, 1f),
        ["blue"] = new(0f, 0f, 1f, 1f),
        ["darkblue"] = new(0f, 0f, 0.627f, 1f),
        ["lightblue"] = new(0.678f, 0.847f, 0.902f, 1f),
        ["purple"] = new(0.502f, 0f, 0.502f, 1f),
        ["yellow"] = new(1f, 1f, 0f, 1f),
        ["lime"] = new(0f, 1f, 0f, 1f),
        ["fuchsia"] = new(1f, 0f, 1f, 1f),
        ["white"] = new(1f, 1f, 1f, 1f),
        ["silver"] = new(0.753f, 0.753f, 0.753f, 1f),
        ["grey"] = new(0.502f, 0.502f, 0.502f, 1f),
        ["gray"] = new(0.502f, 0.502f, 0.502f, 1f),
        ["black"] = new(0f, 0f, 0f, 1f),
        ["orange"] = new(1f, 0.647f, 0f, 1f),
        ["brown"] = new(0.647f, 0.165f, 0.165f, 1f),
        ["maroon"] = new(0.502f, 0f, 0f, 1f),
        ["green"] = new(0f, 0.502f, 0f, 1f),
        ["olive"] = new(0.502f, 0.502f, 0f, 1f),
        ["navy"] = new(0f, 0f, 0.502f, 1f),
        ["teal"] = new(0f, 0.502f, 0.502f, 1f),
        ["aqua"] = new(0f, 1f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f, 1f),
    };

    /// <summary>
    /// On false, color holds its default value, so read it only after true.
    /// </summary>
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(text))
            return false;
        if (Names.TryGetValue(text.ToLowerInvariant(), out color))
            return true;
        if (text[0] != '#')
            return false;
        var digits = text.Substring(1);
        // Short forms double each digit: "F80" becomes "FF8800", "F808" becomes "FF880088".
        if (digits.Length is 3 or 4)
            digits = string.Concat(System.Linq.Enumerable.Select(digits, c => new string(c, 2)));
        // Runs after the doubling, so three-digit texts get their opaque alpha here too.
        if (digits.Length == 6)
            digits += "FF";
        if (
            digits.Length != 8
            || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value)
        )
            return false;
        // Red is the top byte, alpha the lowest: FF8800FF gives 1, 0.533 (136 / 255), 0, 1.
        color = new Color(
            ((value >> 24) & 0xFF) / 255f,
            ((value >> 16) & 0xFF) / 255f,
            ((value >> 8) & 0xFF) / 255f,
            (value & 0xFF) / 255f
        );
        return true;
    }
}
