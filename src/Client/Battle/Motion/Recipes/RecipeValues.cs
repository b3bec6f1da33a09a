using System.Globalization;
using Engine;

namespace Corvel.MotionEngine;

/// <summary>Reads the numbers and colours of compiled recipes.</summary>
public static class RecipeValues
{
    public static Vector3 Vector(float[] values, Vector3 fallback = default) =>
        values is { Length: >= 3 } v ? new Vector3(v[0], v[1], v[2]) : fallback;

    /// <summary>"#rrggbb" or "#rrggbbaa"; anything else is an error.</summary>
    public static Color32 Color(string hex)
    {
        if (hex is not { Length: 7 or 9 } || hex[0] != '#')
            throw new FormatException($"'{hex}' is not a colour of the form #rrggbb.");
        byte Channel(int at) => byte.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color32(Channel(1), Channel(3), Channel(5), hex.Length == 9 ? Channel(7) : (byte)255);
    }
}
