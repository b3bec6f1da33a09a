using ContentCompiler.Models;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Maps;

/// <summary>
/// Compiles a map's text (content/map/prefabs/{layout}-{map}/{layout}-{map}.map) into the map asset the stage
/// loads: reads it, walls every area's floor outline, checks the map rules, holds every way out shut while a foe of its
/// area stands, walks every area as the navigation cursor leads and builds it once as the game does.
/// </summary>
public sealed class MapCompiler(string content)
{
    public const string Extension = ".map";

    public byte[] CompileBytes(string file, string name)
    {
        var full = Path.Combine(content, file);
        var stream = new YamlStream();
        using (var reader = new StreamReader(full))
            stream.Load(reader);
        var root =
            stream.Documents.FirstOrDefault()?.RootNode as YamlMappingNode
            ?? throw new RecipeException(file, 0, "a map is a mapping");
        var source = new MapSourceReader(file);
        var map = source.Read(root, name);
        foreach (var area in map.areas)
            area.walls = MapWalls.Outline(area.floor);
        var tables = StageTables.Load(content);
        new MapRules(file, source, tables).Check(map);
        if (!map.win)
        {
            var yaml = new RecipeYaml(content);
            var bodies = CursorWalk.GimmickBodies(yaml, tables, map.name);
            var radius = CursorWalk.HeroRadius(yaml);
            new AreaExits(file, source, radius, bodies).Check(map);
            new CursorWalk(file, source, radius, CursorWalk.RunSpeed(tables), bodies).Check(map);
        }
        var bytes = MapDecoder.Write(map);
        Engine.EngineObject.DestroyImmediate(MapDecoder.Decode(name, bytes));
        return bytes;
    }

    // The walk reads the hero's body and the gimmick models, so a change to the kit or a model walks the map again.
    public IEnumerable<string> Inputs(string file) =>
        [
            Path.Combine(content, file),
            .. StageTables.Inputs(content),
            .. Files(Path.Combine(content, RecipeYaml.KitFolder)),
            .. Files(Path.Combine(content, "characters", "models")),
        ];

    private static IEnumerable<string> Files(string folder) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];
}
