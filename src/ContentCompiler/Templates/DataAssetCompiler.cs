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

    /// <param name="folder">The bundle's folder, whose pictures the asset's picture fields name.</param>
    public static byte[] Compile(
        YamlMappingNode root,
        string file,
        string name,
        string folder,
        List<ContentError> errors
    )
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
                    fields[fieldName] = Value(
                        value,
                        StoredFields.Of(type).First(field => field.Name == fieldName).FieldType,
                        new Site(file, folder, errors)
                    );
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

    private sealed record Site(string file, string folder, List<ContentError> errors);

    // A written value as JSON, by the type of the field it fills: a picture or a list of pictures (also inside the
    // records and lists of records a field holds) names pictures of the bundle's folder, each of which must be there.
    private static JsonNode Value(YamlNode value, Type type, Site site)
    {
        if (!HoldsPictures(type, []))
            return YamlJson.Convert(value);
        if (IsPicture(type) && value is YamlScalarNode picture)
            return Picture(picture, site);
        if (Element(type) is { } element && value is YamlSequenceNode sequence)
            return new JsonArray([.. sequence.Children.Select(item => Value(item, element, site))]);
        if (IsRecord(type) && value is YamlMappingNode mapping)
        {
            var record = new JsonObject();
            foreach (var (key, inner) in mapping.Children)
            {
                var fieldName = ((YamlScalarNode)key).Value ?? "";
                var field = StoredFields.Of(type).FirstOrDefault(field => field.Name == fieldName);
                record[fieldName] = field is null ? YamlJson.Convert(inner) : Value(inner, field.FieldType, site);
            }
            return record;
        }
        return YamlJson.Convert(value);
    }

    private static JsonObject Picture(YamlScalarNode picture, Site site)
    {
        var name = picture.Value ?? "";
        var bundle = Path.GetDirectoryName(site.file)?.Replace('\\', '/') ?? "";
        if (SiblingPictures.Missing(site.folder, bundle, name) is { } missing)
            site.errors.Add(new ContentError(site.file, (int)picture.Start.Line, missing));
        return new JsonObject { [TemplateDecoder.ObjectKey] = name };
    }

    // Whether a value of the type is or holds a picture, in its records and lists at any depth.
    private static bool HoldsPictures(Type type, HashSet<Type> seen) =>
        IsPicture(type)
        || Element(type) is { } element && HoldsPictures(element, seen)
        || IsRecord(type) && seen.Add(type) && StoredFields.Of(type).Any(field => HoldsPictures(field.FieldType, seen));

    private static bool IsPicture(Type type) => type == typeof(Sprite) || typeof(Texture).IsAssignableFrom(type);

    private static Type Element(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    // A class of plain values written as a mapping (no engine object, no text, no collection).
    private static bool IsRecord(Type type) =>
        type.IsClass
        && type != typeof(string)
        && !typeof(EngineObject).IsAssignableFrom(type)
        && Element(type) is null
        && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);
}
