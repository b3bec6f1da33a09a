/*
 * Decides whether a text is a usable colour by trying the name list first and the hexadecimal
 * forms second.
 */
namespace ContentCompiler.Scripts.Checks;

/// <summary>The colour texts commands accept: #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a colour name.</summary>
static class ColorText
{
    static readonly HashSet<string> Names =
    [
        "red",
        "cyan",
        "blue",
        "darkblue",
        "lightblue",
        "purple",
        "yellow",
        "lime",
        "fuchsia",
        "white",
        "silver",
        "grey",
        "gray",
        "black",
        "orange",
        "brown",
        "maroon",
        "green",
        "olive",
        "navy",
        "teal",
        "aqua",
        "magenta",
    ];

    public static bool IsValid(string text)
    {
        // Names are stored in lower case, so lowering the input makes "Red" match.
        if (Names.Contains(text.ToLowerInvariant()))
            return true;
        // Lengths include the '#', so 4 means three digits; testing length first keeps text[0]
        // valid for empty text.
        return text.Length is 4 or 5 or 7 or 9 && text[0] == '#' && text.Skip(1).All(char.IsAsciiHexDigit);
    }
}
