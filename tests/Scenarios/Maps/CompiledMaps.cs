using Engine;

namespace Scenarios.Maps;

/// <summary>The maps as the content build made them, read from the built bundles and decoded as the game does.</summary>
public sealed class CompiledMaps
{
    private const string MapPrefix = "map_prefabs_";
    private readonly Dictionary<string, byte[]> maps = new(StringComparer.Ordinal);

    public CompiledMaps(string builtContent)
    {
        // Built-in maps and those that only the download repository serves.
        var files = new[] { Path.Combine(builtContent, "streaming", "bundles"), Path.Combine(builtContent, "server") }
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (!Path.GetFileName(file).StartsWith(MapPrefix, StringComparison.Ordinal))
                continue;
            var entries = BundleArchive.Read(File.ReadAllBytes(file))
                ?? throw new InvalidDataException($"{file} is no bundle.");
            foreach (var entry in entries.Where(e => e.kind == MapDecoder.Kind))
                maps[entry.name] = entry.data;
        }
    }

    public IEnumerable<string> names => maps.Keys.Order(StringComparer.Ordinal);

    public MapData Data(string name) => MapDecoder.Read(maps[name]);

    /// <summary>A live copy of the map, as the stage's map load makes it.</summary>
    public SceneObject Spawn(string name)
    {
        var template = MapDecoder.Decode(name, maps[name]);
        var live = EngineObject.Instantiate(template);
        live.name = name;
        live.SetActive(true);
        EngineObject.DestroyImmediate(template);
        return live;
    }
}
