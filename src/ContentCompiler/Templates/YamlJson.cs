/*
 * Turns a parsed YAML tree into System.Text.Json nodes: Convert recurses through sequences and
 * mappings and hands each leaf to Scalar, which picks the JSON type from the quoting style first
 * and the text second.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Templates;

/// <summary>Written YAML values as JSON: plain numbers and true/false as such, quoted text always as text.</summary>
public static class YamlJson
{
    public static JsonNode Convert(YamlNode yaml) =>
        yaml switch
        {
            YamlScalarNode scalar => Scalar(scalar),
            YamlSequenceNode sequence => new JsonArray([.. sequence.Children.Select(Convert)]),
            YamlMappingNode mapping => new JsonObject(
                mapping.Children.Select(pair =>
                    KeyValuePair.Create(((YamlScalarNode)pair.Key).Value ?? "", Convert(pair.Value))
                )
            ),
            _ => null,
        };

    public static JsonNode Scalar(YamlScalarNode scalar)
    {
        var text = scalar.Value ?? "";
        // Tested before the text is looked at, so a quoted "12" or "null" stays text.
        if (scalar.Style is YamlDotNet.Core.ScalarStyle.SingleQuoted or YamlDotNet.Core.ScalarStyle.DoubleQuoted)
            return JsonValue.Create(text);
        if (text is "~" or "null" or "")
            return null;
        if (text is "true" or "false")
            return JsonValue.Create(text == "true");
        // Whole numbers go first: 12 becomes a long, 12.5 and 1e3 a double. A whole number beyond
        // the range of long also falls through to double.
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return JsonValue.Create(whole);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return JsonValue.Create(number);
        return JsonValue.Create(text);
    }
}
