using System.Text.Json.Nodes;
using Corvel.Gatekeeper;
using Engine;

/// <summary>
/// Data assets written as content: a registered asset class and its field values. Classes resolve through this
/// closed list only, and a compiled asset {"class": ..., "fields": {...}} loads as a fresh asset of that class.
/// </summary>
public static class DataAssets
{
    public const string Kind = "asset";

    private static readonly Dictionary<string, Type> Classes = new(StringComparer.Ordinal);

    static DataAssets()
    {
        Register<GatekeeperParameter>();
        Register<ShotParameter>();
    }

    public static void Register<T>()
        where T : Asset, new() => Classes[typeof(T).Name] = typeof(T);

    public static bool TryResolve(string name, out Type type) => Classes.TryGetValue(name, out type);

    public static Asset Decode(string name, byte[] data)
    {
        var json = JsonNode.Parse(data)?.AsObject() ?? throw new TemplateException($"the asset {name} is empty");
        var className = (string)json["class"] ?? "";
        if (!TryResolve(className, out var type))
            throw new TemplateException($"unknown asset class {className}");
        var asset = Asset.Create(type);
        asset.name = name;
        var fields = json["fields"]?.ToJsonString() ?? "{}";
        if (!Engine.Json.JsonMapper.FromJsonOverwrite(fields, asset))
            throw new TemplateException($"the fields of {className} do not fit their types");
        if (asset is IBuiltAsset built)
        {
            try
            {
                built.Build();
            }
            catch (FormatException bad)
            {
                throw new TemplateException($"{className}: {bad.Message}");
            }
        }
        return asset;
    }
}
