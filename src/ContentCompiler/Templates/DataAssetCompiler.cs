using System.Text;
using System.Text.Json.Nodes;
using ContentCompiler.Build;
using Engine;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Templates;

/// <summary>
/// Compiles a data asset file (`class:` and `fields:`) and loads it through the game's own asset decoder, so an
/// unknown class or field, or a value that does not fit, fails at its file and line.
/// </summary>
public static class DataAssetCompiler
{
    /// <summary>Whether a YAML file is a data asset rather than a template.</summary>
    public static bool IsDataAsset(YamlMappingNode root) => root.Children.ContainsKey(new YamlScalarNode("class"));

    public static byte[] Compile(YamlMappingNode root, string file, string name, List<ContentError> errors)
    {
        var before = errors.Count;
        var classNode = (YamlScalarNode)root.Children[new YamlScalarNode("class")];
        var className = classNode.Value ?? "";
        foreach (
            var key in root.Children.Keys.OfType<YamlScalarNode>().Where(key => key.Value is not ("class" or "fields"))
        )
            errors.Add(new ContentError(file, (int)key.Start.Line, $"a data asset has no key {key.Value}"));
        if (!DataAssets.TryResolve(className, out var type))
        {
            errors.Add(new ContentError(file, (int)classNode.Start.Line, $"unknown asset class {className}"));
            return null;
        }
        var fields = new JsonObject();
        if (root.Children.TryGetValue(new YamlScalarNode("fields"), out var body) && body is YamlMappingNode mapping)
            foreach (var (key, value) in mapping.Children)
            {
                var fieldName = ((YamlScalarNode)key).Value ?? "";
                if (StoredFields.Of(type).All(field => field.Name != fieldName))
                    errors.Add(new ContentError(file, (int)key.Start.Line, $"{className} has no field {fieldName}"));
                else
                    fields[fieldName] = YamlJson.Convert(value);
            }
        if (errors.Count > before)
            return null;
        var data = Encoding.UTF8.GetBytes(new JsonObject { ["class"] = className, ["fields"] = fields }.ToJsonString());
        try
        {
            DataAssets.Decode(name, data);
        }
        catch (TemplateException exception)
        {
            errors.Add(new ContentError(file, (int)classNode.Start.Line, exception.Message));
            return null;
        }
        return data;
    }
}
