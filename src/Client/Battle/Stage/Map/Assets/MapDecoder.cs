using System.Text.Json;
using Corvel.MotionEngine;
using Engine;
using SmashEngine;

/// <summary>
/// Builds a map's scene from its compiled description: per area a map element with its tile, wall, gimmick and
/// decoration layers, the wall colliders on "Wall", the locators the builder reads, and the lists that name them.
/// </summary>
public static partial class MapDecoder
{
    public const string Kind = "map";
    public const string WallLayerName = "Wall";

    /// <summary>The two-tone world shader thinned by a dither as the culling fades its <see cref="CullingManager.CullingIdProperty"/>.</summary>
    public const string DitherShaderName = "map_dither";

    private const float WallHeight = 3f;

    /// <summary>How thick a wall segment is, centred on its floor edge: half of it stands on the floor.</summary>
    public const float WallThickness = 0.6f;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Makes the map kind known to the bundle decoders, and lets navigation read the floors it builds.</summary>
    public static void Register()
    {
        BundleAssetDecoders.RegisterStaged(Kind, Prepare, (name, prepared, _) => Finish(name, prepared), _ => { });
        Corvel.AStarPathfinder.NavigationMesh.FloorVertices = FloorVertices;
    }

    // A map file that holds only a null reads as no map at all; it is refused as malformed.
    public static MapData Read(byte[] data) =>
        JsonSerializer.Deserialize<MapData>(data, Options) ?? throw new FormatException("the map is empty");

    public static byte[] Write(MapData map) => JsonSerializer.SerializeToUtf8Bytes(map, Options);

    public static SceneObject Decode(string name, byte[] data) => Finish(name, Prepare(data));

    /// <summary>
    /// What decoding a map needs no engine object for, and so may do on any thread: the description read, and the
    /// land and scenery about each area laid out. A win map builds only its first area.
    /// </summary>
    public static object Prepare(byte[] data)
    {
        var map = Read(data);
        IEnumerable<MapAreaData> areas = map.win ? [map.areas[0]] : map.areas;
        return new Prepared(map, [.. areas.Select(MapSurround.Lay)]);
    }

    /// <summary>The map's scene from what <see cref="Prepare"/> made of its bytes.</summary>
    public static SceneObject Finish(string name, object prepared)
    {
        var (map, surrounds) = (Prepared)prepared;
        var root = SceneObject.CreateTemplate(name);
        if (map.win)
        {
            BuildArea(root, map, map.areas[0], surrounds[0]);
            return root;
        }
        var handler = root.AddComponent<MapHandlerComponent>();
        for (var i = 0; i < map.areas.Count; i++)
        {
            var area = map.areas[i];
            var node = new SceneObject(area.name);
            node.transform.SetParent(root.transform, false);
            handler.MapList.Add(BuildArea(node, map, area, surrounds[i]));
        }
        return root;
    }

    private sealed record Prepared(MapData map, MapSurround.Plan[] surrounds);

    /// <summary>
    /// The world positions of every mesh vertex under a floor object; a piece of floor switched off is no ground to
    /// walk on, so the search passes over inactive children.
    /// </summary>
    public static IEnumerable<Vector3> FloorVertices(SceneObject floor)
    {
        foreach (var drawable in floor.GetComponentsInChildren<MeshDrawable>())
            if (drawable.mesh != null)
                foreach (var vertex in drawable.mesh.vertices)
                    yield return drawable.transform.TransformPoint(vertex);
    }

    private static MapElementComponent BuildArea(
        SceneObject node,
        MapData map,
        MapAreaData area,
        MapSurround.Plan surround
    )
    {
        var element = node.AddComponent<MapElementComponent>();
        element.MapNumber = area.number;
        element.TileLayer = Layer(node, "Tile");
        element.WallLayer = Layer(node, "Wall");
        element.GimmickLayer = Layer(node, "Gimmick");
        element.NonCulledObjectLayer = Layer(node, "NonCulledObject");
        element.CulledObjectLayer = Layer(node, "CulledObject");
        element.EffectLayer = Layer(node, "Effect");
        var floor = FloorOf(area);
        Draw(element.TileLayer, "Floor", floor.Build(area.name + "_floor"), false, -1);
        // The skirt draws beside the land, out of the floor layer whose vertices make the navigation mesh.
        Draw(element.NonCulledObjectLayer, "FloorSkirt", floor.BuildSkirt(area.name + "_floor_skirt"), false, -1);
        BuildWalls(element, area);
        var (land, scenery) = surround.Build();
        foreach (var piece in land)
            Draw(element.NonCulledObjectLayer, "Land", piece, false, -1);
        foreach (var piece in scenery)
            Draw(element.NonCulledObjectLayer, "Surround", piece, true, -1);
        DrawSky(element.NonCulledObjectLayer, map, area);
        BuildProps(element, area);
        BuildLocators(element, area);
        element.Fog = node.AddComponent<MapFogSettingComponent>();
        element.Fog.Fog = map.fog.on;
        element.Fog.FogColor = RecipeValues.Color(map.fog.color);
        element.Fog.FogMode = FogCurve.ExponentialSquared;
        element.Fog.FogDensity = map.fog.density;
        return element;
    }

    private static SceneObject Layer(SceneObject parent, string name)
    {
        var layer = new SceneObject(name);
        layer.transform.SetParent(parent.transform, false);
        return layer;
    }

    private static FloorTiles FloorOf(MapAreaData area)
    {
        var path = new HashSet<(int, int)>();
        foreach (var r in area.path)
            for (var x = r[0]; x < r[2]; x++)
            for (var z = r[1]; z < r[3]; z++)
                path.Add((x, z));
        var tiles = new FloorTiles(
            RecipeValues.Color(area.ground),
            RecipeValues.Color(area.ground2),
            RecipeValues.Color(area.pathColor)
        );
        foreach (var r in area.floor)
            for (var x = r[0]; x < r[2]; x++)
            for (var z = r[1]; z < r[3]; z++)
                tiles.Add(x, z, path.Contains((x, z)));
        return tiles;
    }

    private static void BuildWalls(MapElementComponent element, MapAreaData area)
    {
        var mesh = new MeshBuilder();
        var layer = Layers.NameToLayer(WallLayerName);
        var index = 0;
        foreach (var w in area.walls)
        {
            var a = new Vector3(w[0], 0f, w[1]);
            var b = new Vector3(w[2], 0f, w[3]);
            var centre = (a + b) * 0.5f;
            var alongX = w[1] == w[3];
            var size = alongX ? new Vector3(1f, WallHeight, WallThickness) : new Vector3(WallThickness, WallHeight, 1f);
            // A wall never moves: its shape is placed once and never registered with the battle's hit bookkeeping.
            var segment = new SceneObject("Wall" + index++) { layer = Math.Max(layer, 0), isStatic = true };
            segment.transform.SetParent(element.WallLayer.transform, false);
            segment.transform.localPosition = centre + new Vector3(0f, WallHeight * 0.5f, 0f);
            var collider = segment.AddComponent<SmashBoxCollider>();
            collider.attr = SmashColliderInternal.ColliderAttribute.PUSH;
            collider.size = size;
            WallLook(mesh, area.wallKind, centre, alongX);
        }
        // An area's arrival point stands a few steps inside its near wall, so the camera that follows the hero there
        // stands beyond that wall: the wall thins only round her line of sight, and its lower part stays in the
        // picture until she walks on into the area.
        Draw(element.WallLayer, "WallMesh", mesh.Build(area.name + "_walls"), true, -1);
    }

    private static void WallLook(MeshBuilder mesh, string kind, Vector3 centre, bool alongX)
    {
        var turn = alongX ? 0f : 90f;
        var jitter = Hash((int)centre.x * 31 + (int)centre.z * 17) * 0.3f;
        switch (kind)
        {
            case "stone":
                MapProps.Add(mesh, "rock", centre, turn + jitter * 90f, 1.1f + jitter);
                mesh.Box(
                    centre + new Vector3(0f, 0.45f, 0f),
                    alongX ? new Vector3(1.02f, 0.9f, 0.7f) : new Vector3(0.7f, 0.9f, 1.02f),
                    RecipeValues.Color("#a79f8e"),
                    0
                );
                break;
            case "cave":
                MapProps.Add(mesh, "boulder", centre, turn + jitter * 120f, 0.55f + jitter);
                break;
            default:
                // A hedge is drawn as thick as its collider, so nothing that the collider lets through (the camera
                // behind a hero at the wall) ever stands inside the drawn leaves.
                mesh.Box(
                    centre + new Vector3(0f, 0.6f + jitter * 0.2f, 0f),
                    alongX ? new Vector3(1.05f, 1.2f, WallThickness) : new Vector3(WallThickness, 1.2f, 1.05f),
                    RecipeValues.Color(jitter > 0.15f ? "#3f7a36" : "#4a8a3e"),
                    0,
                    0.8f
                );
                break;
        }
    }

    private static void BuildProps(MapElementComponent element, MapAreaData area)
    {
        var solid = new MeshBuilder();
        var faded = new Dictionary<int, MeshBuilder>();
        foreach (var prop in area.props)
        {
            var at = RecipeValues.Vector(prop.at);
            if (prop.culling < 0)
            {
                MapProps.Add(solid, prop.kind, at, prop.yaw, prop.scale);
                continue;
            }
            if (!faded.TryGetValue(prop.culling, out var builder))
                faded.Add(prop.culling, builder = new MeshBuilder());
            MapProps.Add(builder, prop.kind, at, prop.yaw, prop.scale);
            element.CullingList.Add(Volume(element, prop, at));
        }
        Draw(element.NonCulledObjectLayer, "Scenery", solid.Build(area.name + "_scenery"), true, -1);
        foreach (var (id, builder) in faded)
            Draw(element.CulledObjectLayer, "Faded" + id, builder.Build(area.name + "_faded" + id), true, id);
    }

    private static CullingLocator Volume(MapElementComponent element, MapPropData prop, Vector3 at)
    {
        var height = MapProps.Height(prop.kind) * prop.scale;
        var volume = new SceneObject("Culling" + prop.culling + "_" + element.CullingList.Count);
        volume.transform.SetParent(element.CulledObjectLayer.transform, false);
        volume.transform.localPosition = at + new Vector3(0f, height * 0.5f, 0f);
        var locator = volume.AddComponent<CullingLocator>();
        locator.Size = new Vector3(2f * prop.scale, height, 2f * prop.scale);
        locator.CullingTargetIds = [prop.culling];
        var shape = volume.AddComponent<BoxShape>();
        shape.size = locator.Size;
        shape.isTrigger = true;
        return locator;
    }

    private const string MapLayerName = "Map";
    private const string SkyShaderName = "unlit";
    private const float SkyRadius = 110f;

    // The sky over an area, round its floor's middle and beyond its fogged scenery: the fog's colour at the horizon,
    // where that scenery fades into it, turning to the map's sky towards the zenith.
    private static void DrawSky(SceneObject layer, MapData map, MapAreaData area)
    {
        var horizon = (Color)RecipeValues.Color(map.fog.color);
        var top = (Color)RecipeValues.Color(map.sky);
        var holder = new SceneObject("Sky") { layer = Math.Max(Layers.NameToLayer(MapLayerName), 0) };
        holder.transform.SetParent(layer.transform, false);
        holder.transform.localPosition = FloorMiddle(area);
        var drawable = holder.AddComponent<MeshDrawable>();
        drawable.drawOrder = SkyDome.DrawOrder;
        drawable.mesh = SkyDome.Build(
            area.name + "_sky",
            top,
            Color.Lerp(horizon, top, 0.45f),
            horizon,
            SkyRadius,
            0.08f,
            0.45f
        );
        // The dome is opaque whatever queue the shared shader was first found with.
        drawable.firstMaterial = new Material(Shader.Find(SkyShaderName))
        {
            name = "Sky",
            renderQueue = Shader.GeometryQueue,
        };
    }

    private static Vector3 FloorMiddle(MapAreaData area)
    {
        if (area.floor.Count == 0)
            return Vector3.zero;
        var (x0, z0, x1, z1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var r in area.floor)
            (x0, z0, x1, z1) = (MathF.Min(x0, r[0]), MathF.Min(z0, r[1]), MathF.Max(x1, r[2]), MathF.Max(z1, r[3]));
        return new Vector3((x0 + x1) * 0.5f, 0f, (z0 + z1) * 0.5f);
    }

    // Everything but the ground and the sky draws dithered, so it thins where it hides the watched character; a
    // culling id (-1: none) also fades it while its volume is hit.
    private static void Draw(SceneObject layer, string name, Mesh mesh, bool faded, int cullingId)
    {
        // Ground and scenery draw on "Map", which the cut-ins take out of the main camera while they play.
        var holder = new SceneObject(name) { layer = Math.Max(Layers.NameToLayer(MapLayerName), 0) };
        holder.transform.SetParent(layer.transform, false);
        var drawable = holder.AddComponent<MeshDrawable>();
        drawable.mesh = mesh;
        var material = ModelAssembler.Toon(false);
        if (faded)
        {
            material.shader = Shader.Find(DitherShaderName);
            material.SetFloat(CullingManager.CullingIdProperty, cullingId);
        }
        drawable.firstMaterial = material;
    }

    /// <summary>A repeatable value in [0, 1) from a number, for colour and size variation.</summary>
    public static float Hash(int n)
    {
        unchecked
        {
            var h = (uint)n * 2654435761u;
            h ^= h >> 13;
            h *= 0x5bd1e995u;
            h ^= h >> 15;
            return (h & 0xFFFF) / 65536f;
        }
    }
}
