using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Models;

/// <summary>Reads recipe YAML: files by kit name, and the scalars, lists and maps inside them.</summary>
public sealed class RecipeYaml(string contentFolder)
{
    public const string KitFolder = "kit/characters";

    public string content { get; } = contentFolder;

    public YamlMappingNode Load(string relativePath)
    {
        var full = Path.Combine(content, relativePath);
        if (!File.Exists(full))
            throw new RecipeException(relativePath, 0, "no such recipe file");
        var stream = new YamlStream();
        using (var reader = new StreamReader(full))
            stream.Load(reader);
        return stream.Documents.FirstOrDefault()?.RootNode as YamlMappingNode
            ?? throw new RecipeException(relativePath, 0, "a recipe is a mapping");
    }

    /// <summary>A shared file of the kit, such as "humanoid" or "parts/hair_bob".</summary>
    public YamlMappingNode Kit(string name) => Load($"{KitFolder}/{name}.yaml");

    public static YamlNode Get(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var node) ? node : null;

    public static string Text(YamlNode node, string fallback = "") => (node as YamlScalarNode)?.Value ?? fallback;

    /// <summary>
    /// The fallback is for a node that is missing or no scalar; text that is present but not a
    /// number throws a FormatException.
    /// </summary>
    public static float Number(YamlNode node, float fallback = 0f) =>
        node is YamlScalarNode { Value: { } text }
            ? float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)
            : fallback;

    /// <summary>
    /// An item that is no scalar counts as 0, so the array is as long as the list.
    /// </summary>
    public static float[] Numbers(YamlNode node) =>
        node is YamlSequenceNode list ? [.. list.Children.Select(item => Number(item))] : [];

    public static IEnumerable<YamlNode> Items(YamlNode node) => node is YamlSequenceNode list ? list.Children : [];

    public static IEnumerable<(string key, YamlNode value)> Pairs(YamlNode node) =>
        node is YamlMappingNode map ? map.Children.Select(p => (Text(p.Key), p.Value)) : [];

    public static int Line(YamlNode node) => node is null ? 0 : (int)node.Start.Line;
}
