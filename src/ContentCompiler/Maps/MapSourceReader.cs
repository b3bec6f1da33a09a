/*
 * Turns the YAML tree of one map into a MapData, stopping with a RecipeException at the first rule
 * that is broken. Read resolves the theme first, since its colours and wall kind are the fallbacks
 * for what the map and its areas leave out, then passes each area node to Area, which sends
 * floors, props, enemies, gimmicks and cameras to their own methods. Bosses and Lines are side
 * tables filled along the way, so they are complete only once Read has returned. They are not
 * cleared, so a second Read on the same reader adds to the entries of the first.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using ContentCompiler.Models;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Maps;

/// <summary>
/// Reads a map's text into its compiled description, failing at the line of anything it does not know: whole-unit
/// floor rectangles, places on the ground, scenery, enemies, gimmicks and camera points of each area.
/// </summary>
public sealed class MapSourceReader(string file)
{
    private static readonly string[] MapKeys = ["theme", "win", "sky", "fog", "areas"];
    private static readonly string[] AreaKeys =
    [
        "name",
        "number",
        "floor",
        "path",
        "walls",
        "ground",
        "ground2",
        "pathColor",
        "props",
        "enemies",
        "gimmicks",
        "cameras",
    ];
    private static readonly string[] EnemyKeys = ["at", "yaw", "group", "encounter", "model", "boss"];
    private static readonly string[] GimmickKeys =
    [
        "name",
        "kind",
        "at",
        "yaw",
        "group",
        "encounter",
        "model",
        "collider",
        "size",
        "params",
    ];

    /// <summary>Enemies written as bosses, by area and group: the map-change rule asks for them.</summary>
    public readonly Dictionary<(int area, int group), int> Bosses = new();

    /// <summary>The line each thing was written at, for the rules checked after reading.</summary>
    public readonly Dictionary<object, int> Lines = new(ReferenceEqualityComparer.Instance);

    public MapData Read(YamlMappingNode root, string name)
    {
        // Keys are checked before anything is read, so a misspelt key fails here instead of
        // quietly leaving its default in place.
        Known(root, MapKeys);
        // A map without a theme gets meadow; a name that MapThemes does not hold throws, reported
        // at the root's line.
        var theme = MapThemes.Of(RecipeYaml.Text(RecipeYaml.Get(root, "theme"), "meadow"), file, RecipeYaml.Line(root));
        var map = new MapData
        {
            name = name,
            win = Bool(RecipeYaml.Get(root, "win")),
            sky = theme.sky,
        };
        // The theme's fog goes in first because the block below uses these values as fallbacks: a
        // map that writes only a fog color keeps the theme's density.
        map.fog.color = theme.fog;
        map.fog.density = theme.fogDensity;
        if (RecipeYaml.Get(root, "fog") is YamlMappingNode fog)
        {
            map.fog.color = RecipeYaml.Text(RecipeYaml.Get(fog, "color"), map.fog.color);
            map.fog.density = RecipeYaml.Number(RecipeYaml.Get(fog, "density"), map.fog.density);
        }
        // The index is the area's zero-based place in the list. It supplies default names and
        // numbers and is the area part of the Bosses key.
        var index = 0;
        foreach (var node in RecipeYaml.Items(RecipeYaml.Get(root, "areas")))
            map.areas.Add(Area(Mapping(node), theme, index++));
        if (map.areas.Count == 0)
            throw new RecipeException(file, RecipeYaml.Line(root), "a map has at least one area");
        return map;
    }

    private MapAreaData Area(YamlMappingNode node, MapTheme theme, int index)
    {
        Known(node, AreaKeys);
        // Defaults count from one: the area at index 0 becomes "Area1" with number 1. The surround
        // list is copied because the theme is a shared static object, and a change to one area's
        // list must not reach other areas.
        var area = new MapAreaData
        {
            name = RecipeYaml.Text(RecipeYaml.Get(node, "name"), "Area" + (index + 1)),
            number = Int(RecipeYaml.Get(node, "number"), index + 1),
            ground = RecipeYaml.Text(RecipeYaml.Get(node, "ground"), theme.ground),
            ground2 = RecipeYaml.Text(RecipeYaml.Get(node, "ground2"), theme.ground2),
            pathColor = RecipeYaml.Text(RecipeYaml.Get(node, "pathColor"), theme.path),
            wallKind = RecipeYaml.Text(RecipeYaml.Get(node, "walls"), theme.walls),
            surround = [.. theme.surround],
        };
        // Things are keyed by object identity, so a later check must look up this same instance;
        // an equal copy would not be found.
        Lines[area] = RecipeYaml.Line(node);
        foreach (var rect in RecipeYaml.Items(RecipeYaml.Get(node, "floor")))
            area.floor.Add(Rect(rect));
        foreach (var rect in RecipeYaml.Items(RecipeYaml.Get(node, "path")))
            area.path.Add(Rect(rect));
        foreach (var prop in RecipeYaml.Items(RecipeYaml.Get(node, "props")))
            area.props.Add(Prop(prop));
        foreach (var enemy in RecipeYaml.Items(RecipeYaml.Get(node, "enemies")))
            area.enemies.Add(Enemy(Mapping(enemy), index));
        foreach (var gimmick in RecipeYaml.Items(RecipeYaml.Get(node, "gimmicks")))
            area.gimmicks.Add(Gimmick(Mapping(gimmick)));
        foreach (var camera in RecipeYaml.Items(RecipeYaml.Get(node, "cameras")))
            area.cameras.Add(Camera(Mapping(camera)));
        return area;
    }

    // A rectangle of whole units: x0, z0, x1, z1 with the far edges exclusive.
    private int[] Rect(YamlNode node)
    {
        var values = RecipeYaml.Items(node).ToList();
        if (values.Count != 4)
            throw new RecipeException(file, RecipeYaml.Line(node), "a floor rectangle is [x0, z0, x1, z1]");
        // Corners go through Lattice, not Number, because MapWalls.Outline steps through the floor
        // tile by tile with integer loops.
        var rect = values.Select(v => Lattice(v)).ToArray();
        // With the far edges exclusive, [0, 0, 4, 3] covers x 0 to 3 and z 0 to 2, which is 12
        // tiles. Equal or swapped corners would cover no tile at all, so they are refused.
        if (rect[2] <= rect[0] || rect[3] <= rect[1])
            throw new RecipeException(file, RecipeYaml.Line(node), "a floor rectangle needs x1 > x0 and z1 > z0");
        Lines[rect] = RecipeYaml.Line(node);
        return rect;
    }

    private int Lattice(YamlNode node)
    {
        var text = RecipeYaml.Text(node);
        // Only digits and a leading sign pass: -2 is accepted, while 2.0 and 1e3 are refused even
        // though their values are whole.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new RecipeException(
                file,
                RecipeYaml.Line(node),
                $"floor corners lie on the one-unit lattice: {text} is not a whole number"
            );
        return value;
    }

    // A prop is [kind, x, z] with an optional yaw and scale, or a mapping with the same names and a culling id.
    private MapPropData Prop(YamlNode node)
    {
        var prop = new MapPropData();
        if (node is YamlSequenceNode list)
        {
            var items = list.Children;
            // The first three items are required and the others fall back by position: [tree, 4,
            // 7] stands at (4, 0, 7) with yaw 0 and scale 1. To give a scale, the yaw before it
            // must be written too.
            if (items.Count < 3)
                throw new RecipeException(
                    file,
                    RecipeYaml.Line(node),
                    "a prop is [kind, x, z] or [kind, x, z, yaw, scale]"
                );
            prop.kind = RecipeYaml.Text(items[0]);
            prop.at = [Number(items[1]), 0f, Number(items[2])];
            prop.yaw = items.Count > 3 ? Number(items[3]) : 0f;
            prop.scale = items.Count > 4 ? Number(items[4]) : 1f;
        }
        else
        {
            var map = Mapping(node);
            Known(map, ["kind", "at", "yaw", "scale", "culling"]);
            prop.kind = RecipeYaml.Text(RecipeYaml.Get(map, "kind"));
            prop.at = At(RecipeYaml.Get(map, "at"));
            prop.yaw = RecipeYaml.Number(RecipeYaml.Get(map, "yaw"));
            prop.scale = RecipeYaml.Number(RecipeYaml.Get(map, "scale"), 1f);
            // The mapping form sets a culling id, with -1 when the key is absent; the list form
            // has no slot for one.
            prop.culling = Int(RecipeYaml.Get(map, "culling"), -1);
        }
        // The kind is checked after both branches, so the list and the mapping form obey the same
        // rule.
        if (!MapProps.IsKnown(prop.kind))
            throw new RecipeException(
                file,
                RecipeYaml.Line(node),
                $"no prop {prop.kind}; props are {string.Join(", ", MapProps.Kinds)}"
            );
        Lines[prop] = RecipeYaml.Line(node);
        return prop;
    }

    /// <summary>
    /// The area argument is the zero-based index from Read, not the area's own number, which the
    /// source may set freely.
    /// </summary>
    private MapEnemyData Enemy(YamlMappingNode node, int area)
    {
        Known(node, EnemyKeys);
        var enemy = new MapEnemyData
        {
            at = At(RecipeYaml.Get(node, "at")),
            yaw = RecipeYaml.Number(RecipeYaml.Get(node, "yaw")),
            group = Int(RecipeYaml.Get(node, "group"), 0),
            encounter = (uint)Int(RecipeYaml.Get(node, "encounter"), 0),
            model = RecipeYaml.Text(RecipeYaml.Get(node, "model")),
        };
        // The key is area index and group, so a second boss in the same group replaces the line of
        // the first and the table holds one entry per group.
        if (Bool(RecipeYaml.Get(node, "boss")))
            Bosses[(area, enemy.group)] = RecipeYaml.Line(node);
        Lines[enemy] = RecipeYaml.Line(node);
        return enemy;
    }

    private MapGimmickData Gimmick(YamlMappingNode node)
    {
        Known(node, GimmickKeys);
        var kind = RecipeYaml.Text(RecipeYaml.Get(node, "kind"));
        // The kind must be known before going on, because Parameters later creates the record for
        // it by this name.
        if (!MapGimmickKinds.IsKnown(kind))
            throw new RecipeException(
                file,
                RecipeYaml.Line(node),
                $"no gimmick kind {kind}; kinds are {string.Join(", ", MapGimmickKinds.Names)}"
            );
        var gimmick = new MapGimmickData
        {
            name = RecipeYaml.Text(RecipeYaml.Get(node, "name")),
            kind = kind,
            at = At(RecipeYaml.Get(node, "at")),
            yaw = RecipeYaml.Number(RecipeYaml.Get(node, "yaw")),
            group = Int(RecipeYaml.Get(node, "group"), 0),
            encounter = Int(RecipeYaml.Get(node, "encounter"), MapGimmickLocatorComponent.NoEncounterGroup),
            model = RecipeYaml.Text(RecipeYaml.Get(node, "model")),
            collider = RecipeYaml.Text(RecipeYaml.Get(node, "collider"), "Box"),
        };
        if (string.IsNullOrEmpty(gimmick.name))
            throw new RecipeException(file, RecipeYaml.Line(node), "a gimmick needs a name");
        // The parse serves only as a check and its result is dropped; the gimmick keeps the text.
        // Matching is case-sensitive, so "box" is refused.
        if (!Enum.TryParse<CityFormatGimmickRepresentation.EColliderType>(gimmick.collider, out _))
            throw new RecipeException(file, RecipeYaml.Line(node), "a gimmick's collider is Box, Sphere or None");
        // Size and params are assigned only when written; otherwise the gimmick keeps what
        // MapGimmickData starts with.
        if (RecipeYaml.Get(node, "size") is { } size)
            gimmick.size = RecipeYaml.Numbers(size);
        if (RecipeYaml.Get(node, "params") is YamlMappingNode parameters)
            gimmick.parameters = Parameters(kind, parameters);
        Lines[gimmick] = RecipeYaml.Line(node);
        return gimmick;
    }

    // Every value must name a field of the kind's record and fit it; vectors are written [x, y, z].
    private JsonObject Parameters(string kind, YamlMappingNode node)
    {
        // The record has two uses: its public field names are the list of allowed keys, and at the
        // end it is the target of a trial load. It is then discarded, and only the JSON is
        // returned.
        var record = MapGimmickKinds.NewRecord(kind);
        var fields = record.GetType().GetFields().Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        var json = new JsonObject();
        foreach (var (key, value) in RecipeYaml.Pairs(node))
        {
            if (!fields.Contains(key))
                throw new RecipeException(
                    file,
                    RecipeYaml.Line(value),
                    $"{kind} has no value {key}; it has {string.Join(", ", fields)}"
                );
            // The order of the cases decides the type: a flag is tried before a number, and a
            // number before plain text. So true becomes a boolean, 0.5 a number, Box a string, and
            // [1, 2, 3] an object with x 1, y 2 and z 3. A list of any other length, or a nested
            // mapping, falls through to the error.
            json[key] = value switch
            {
                YamlSequenceNode list when list.Children.Count == 3 => new JsonObject
                {
                    ["x"] = Number(list.Children[0]),
                    ["y"] = Number(list.Children[1]),
                    ["z"] = Number(list.Children[2]),
                },
                YamlScalarNode { Value: "true" or "false" } flag => flag.Value == "true",
                YamlScalarNode scalar
                    when float.TryParse(scalar.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) => n,
                YamlScalarNode scalar => scalar.Value,
                _ => throw new RecipeException(
                    file,
                    RecipeYaml.Line(value),
                    $"{key} takes a number, a flag, a text or [x, y, z]"
                ),
            };
        }
        // Loading the JSON into the record shows whether the values suit the field types, which
        // the name check above cannot tell.
        if (!Engine.Json.JsonMapper.FromJsonOverwrite(json.ToJsonString(), record))
            throw new RecipeException(file, RecipeYaml.Line(node), $"the values do not fit the {kind} record");
        return json;
    }

    private MapCameraData Camera(YamlMappingNode node)
    {
        Known(node, ["name", "at", "turn", "fov"]);
        // The position is read with Numbers rather than At, so a camera may stand above the
        // ground. The field of view is 60 when not written.
        var camera = new MapCameraData
        {
            name = RecipeYaml.Text(RecipeYaml.Get(node, "name")),
            at = RecipeYaml.Numbers(RecipeYaml.Get(node, "at")),
            turn = RecipeYaml.Numbers(RecipeYaml.Get(node, "turn")),
            fov = RecipeYaml.Number(RecipeYaml.Get(node, "fov"), 60f),
        };
        Lines[camera] = RecipeYaml.Line(node);
        return camera;
    }

    // A place on the ground: [x, z], or [x, 0, z]; anything above or below the ground is refused.
    private float[] At(YamlNode node)
    {
        var values = RecipeYaml.Numbers(node);
        switch (values.Length)
        {
            case 2:
                return [values[0], 0f, values[1]];
            // This guarded case must come before the plain one for three values: [4, 0, 7] is
            // returned as it is, while [4, 2, 7] drops to the error. The short form [4, 7] also
            // becomes [4, 0, 7], so callers always get three values.
            case 3 when values[1] == 0f:
                return values;
            case 3:
                throw new RecipeException(
                    file,
                    RecipeYaml.Line(node),
                    "maps are flat at y = 0: write the place as [x, z]"
                );
            default:
                throw new RecipeException(file, RecipeYaml.Line(node), "a place is [x, z]");
        }
    }

    /// <summary>
    /// Names are compared exactly, case included, and the error points at the line of the value
    /// under the unknown key.
    /// </summary>
    private void Known(YamlMappingNode node, string[] keys)
    {
        foreach (var (key, value) in RecipeYaml.Pairs(node))
            if (!keys.Contains(key))
                throw new RecipeException(
                    file,
                    RecipeYaml.Line(value),
                    $"unknown key {key}; known are {string.Join(", ", keys)}"
                );
    }

    private YamlMappingNode Mapping(YamlNode node) =>
        node as YamlMappingNode ?? throw new RecipeException(file, RecipeYaml.Line(node), "expected a mapping");

    /// <summary>
    /// Parsing uses the invariant culture, so a decimal point reads the same whatever the machine's
    /// regional settings.
    /// </summary>
    private float Number(YamlNode node)
    {
        var text = RecipeYaml.Text(node);
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new RecipeException(file, RecipeYaml.Line(node), $"{text} is not a number");
    }

    private int Int(YamlNode node, int fallback)
    {
        // The fallback covers a missing key only; a value that is written but not whole, such as
        // 2.5, throws instead.
        if (node is null)
            return fallback;
        var text = RecipeYaml.Text(node);
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new RecipeException(file, RecipeYaml.Line(node), $"{text} is not a whole number");
    }

    /// <summary>
    /// Only the exact lower-case text true counts as set; other text, such as yes or 1, reads as
    /// false.
    /// </summary>
    private static bool Bool(YamlNode node) => RecipeYaml.Text(node) == "true";
}
