using System.Reflection;
using System.Runtime.CompilerServices;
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

    // The pictures an asset names, by the record and field that hold each, bound once its bundle is decoded.
    private static readonly ConditionalWeakTable<Asset, List<(object target, FieldInfo field, string name)>> Unlinked =
        new();

    /// <summary>
    /// Binds the pictures that the bundle's data assets name to the bundle's own pictures, as a template's are: a
    /// picture field takes the picture, a list of pictures gets each in the order written.
    /// </summary>
    public static void LinkPictures(IReadOnlyList<EngineObject> objects)
    {
        foreach (var asset in objects.OfType<Asset>())
        {
            if (!Unlinked.TryGetValue(asset, out var pending))
                continue;
            Unlinked.Remove(asset);
            foreach (var (target, field, name) in pending)
                TemplateDecoder.BindPicture(objects, target, field, name, asset.name);
        }
    }

    // A value that names a picture of the bundle, as the content build writes it.
    private static bool NamesPicture(JsonNode node) =>
        node is JsonObject named && named[TemplateDecoder.ObjectKey] is not null;

    private static bool NamesPictures(JsonNode node) => node is JsonArray { Count: > 0 } list && list.All(NamesPicture);

    // The written fields less the pictures they name, at any depth, for the plain values to be read from.
    private static void WithoutPictures(JsonNode node)
    {
        if (node is JsonObject record)
        {
            foreach (var key in record.Select(pair => pair.Key).ToList())
                if (NamesPicture(record[key]) || NamesPictures(record[key]))
                    record.Remove(key);
                else
                    WithoutPictures(record[key]);
        }
        else if (node is JsonArray list)
            foreach (var item in list)
                WithoutPictures(item);
    }

    // Walks the written fields beside the values read from them, noting each picture named and the field it fills; a
    // list of pictures starts empty.
    private static void NamedPictures(
        JsonObject written,
        object target,
        List<(object target, FieldInfo field, string name)> pictures
    )
    {
        foreach (var (key, value) in written)
        {
            var field = StoredFields.Of(target.GetType()).FirstOrDefault(field => field.Name == key);
            if (field is null || value is null)
                continue;
            if (NamesPicture(value))
                pictures.Add((target, field, (string)value[TemplateDecoder.ObjectKey]));
            else if (field.FieldType == typeof(List<Sprite>) && NamesPictures(value))
            {
                field.SetValue(target, new List<Sprite>());
                foreach (var item in value.AsArray())
                    pictures.Add((target, field, (string)item[TemplateDecoder.ObjectKey]));
            }
            else if (value is JsonObject record && field.GetValue(target) is { } inner)
                NamedPictures(record, inner, pictures);
            else if (value is JsonArray list && field.GetValue(target) is System.Collections.IList items)
                for (var i = 0; i < list.Count && i < items.Count; i++)
                    if (list[i] is JsonObject element && items[i] is { } held)
                        NamedPictures(element, held, pictures);
        }
    }

    public static void Register<T>()
        where T : Asset, new() => Classes[typeof(T).Name] = typeof(T);

    public static bool TryResolve(string name, out Type type) => Classes.TryGetValue(name, out type);

    public static Asset Decode(string name, byte[] data)
    {
        var json = JsonNode.Parse(data)?.AsObject() ?? throw new TemplateException($"the asset {name} is empty");
        var className = (string)json["class"];
        if (!TryResolve(className, out var type))
            throw new TemplateException($"unknown asset class {className}");
        var asset = Asset.Create(type);
        asset.name = name;
        var written = json["fields"].AsObject();
        var plain = (JsonObject)written.DeepClone();
        WithoutPictures(plain);
        if (!Engine.Json.JsonMapper.FromJsonOverwrite(plain.ToJsonString(), asset))
            throw new TemplateException($"the fields of {className} do not fit their types");
        var pictures = new List<(object target, FieldInfo field, string name)>();
        NamedPictures(written, asset, pictures);
        if (pictures.Count > 0)
            Unlinked.AddOrUpdate(asset, pictures);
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
