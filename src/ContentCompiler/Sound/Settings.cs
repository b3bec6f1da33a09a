/*
 * Turns words into a lookup by name, from which numbers and texts are read with a fallback for
 * absent names.
 */
using System.Globalization;

namespace ContentCompiler.Sound;

/// <summary>The "name=value" words of a recipe or score line.</summary>
public sealed class Settings(IEnumerable<string> words)
{
    /// <summary>
    /// Splits at the first '=' only, so "a=b=c" gives "b=c". Words without '=' are dropped, names
    /// are case-sensitive, and a repeated name makes ToDictionary throw.
    /// </summary>
    private readonly Dictionary<string, string> values = words
        .Select(word => word.Split('=', 2))
        .Where(pair => pair.Length == 2)
        .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.Ordinal);

    /// <summary>
    /// The fallback covers a missing name only; "volume=" is present but empty, and throws.
    /// </summary>
    public float Number(string name, float fallback)
    {
        if (!values.TryGetValue(name, out var text))
            return fallback;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"{name}={text} is not a number");
        return value;
    }

    public string Text(string name, string fallback) => values.GetValueOrDefault(name, fallback);

    public bool Has(string name) => values.ContainsKey(name);
}
