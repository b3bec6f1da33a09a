using Engine;
using Scenarios.Runner;

namespace Scenarios.Maps;

/// <summary>
/// The sample maps from the real content build: every area of every map seen from the battle camera behind its
/// start or next point, an overview from above, and the win map along its staging line.
/// </summary>
public sealed class MapsScenario : Scenario
{
    private const int ExpectedThemes = 3;

    public override string Name => "maps";

    public override string Description => "every map area from the battle camera, overviews and the win map";

    public override async Task Run(ScenarioContext context)
    {
        var built = await Scenarios.Boot.BootSteps.Content(context);
        var maps = new CompiledMaps(built);
        var models = new Scenarios.World.CompiledCharacters(built);
        foreach (var gimmick in GimmickModels)
            ScenarioContext.Assert(models.modelNames.Contains(gimmick), $"the gimmick model {gimmick} is built");
        var stageMaps = maps.names.Where(n => !maps.Data(n).win).ToList();
        ScenarioContext.Assert(
            stageMaps.Select(n => n.Split('-')[0]).Distinct().Count() >= ExpectedThemes,
            "maps of three themes: " + string.Join(", ", stageMaps)
        );
        // Walls carry the battle's push shapes, which belong to the collision engine of the scene.
        _ = SmashEngineComponent.I;
        var camera = new SceneObject("Main Camera") { tag = Camera.MainTag }.AddComponent<Camera>();
        foreach (var name in stageMaps)
            await Areas(context, maps, models, name, camera, overviews: true);
        await ThroughTheWall(context, maps, camera);
        await LineUp(context, maps, models, camera);
        foreach (var name in maps.names.Where(n => maps.Data(n).win))
            await WinMap(context, maps, name, camera);
    }

    /// <summary>Each area of a map from the battle camera behind its start or next point, and with
    /// <paramref name="overviews"/> from above too.</summary>
    internal static async Task Areas(
        ScenarioContext context,
        CompiledMaps maps,
        Scenarios.World.CompiledCharacters models,
        string name,
        Camera camera,
        bool overviews
    )
    {
        var data = maps.Data(name);
        var live = maps.Spawn(name);
        // The stage builder puts a gimmick's model where its point stands; the pictures do the same.
        foreach (var area in live.GetComponent<MapHandlerComponent>()!.MapList)
        foreach (var point in area.GimmickList.Where(p => p.ModelName.Length > 0))
            models
                .Spawn(point.ModelName, point.transform.position, point.transform.rotation.eulerAngles.y)
                .model.transform.SetParent(point.transform, true);
        var handler = live.GetComponent<MapHandlerComponent>()!;
        ScenarioContext.Assert(handler.MapList.Count == data.areas.Count, $"{name} has its {data.areas.Count} areas");
        for (var i = 0; i < handler.MapList.Count; i++)
        {
            var area = handler.MapList[i];
            ScenarioContext.Assert(area.WallLayer.transform.childCount > 4, $"{name} {area.name} is walled");
            FromBattleCamera(camera, handler, area, data.areas[i]);
            await context.Frames(3);
            await context.Checkpoint($"{name}-{area.name}");
            if (!overviews)
                continue;
            var (centre, extent) = Extent(data.areas[i]);
            Look(camera, centre + new Vector3(0f, extent * 1.15f, -extent * 0.55f), centre, 50f);
            await context.Frames(2);
            await context.Checkpoint($"{name}-{area.name}-overview");
        }
        EngineObject.Destroy(live);
        await context.Frames(1);
    }

    /// <summary>Shows one area, in its fog, from the battle camera behind its start or next point.</summary>
    private static void FromBattleCamera(
        Camera camera,
        MapHandlerComponent handler,
        MapElementComponent area,
        MapAreaData data
    )
    {
        handler.ChangeMap(area);
        area.Fog.Apply();
        camera.backgroundColor = area.Fog.FogColor;
        var entry = data.gimmicks.First(g => g.kind is "SetStartPoint" or "SetNextPoint");
        var at = new Vector3(entry.at[0], 0f, entry.at[2]);
        Look(camera, at + new Vector3(0f, 7.5f, -8.5f), at + new Vector3(0f, 0.5f, 9f), 45f);
    }

    private static readonly string[] GimmickModels = ["gm0022", "gm0023", "gm0028", "gm0028_1", "gm0031", "gm0032"];

    private static async Task LineUp(
        ScenarioContext context,
        CompiledMaps maps,
        Scenarios.World.CompiledCharacters models,
        Camera camera
    )
    {
        var live = maps.Spawn("meadow-hill");
        var area = live.GetComponent<MapHandlerComponent>()!.MapList[0];
        area.Fog.Apply();
        camera.backgroundColor = area.Fog.FogColor;
        var spawned = new List<SceneObject>
        {
            models.Spawn("gm0028", new Vector3(-1.5f, 0f, 10f)).model,
            models.Spawn("gm0028_1", new Vector3(1.5f, 0f, 10f)).model,
            models.Spawn("gm0023", new Vector3(0f, 0f, 13f)).model,
            models.Spawn("gm0022", new Vector3(0f, 0f, 20f)).model,
            models.Spawn("gm0031", new Vector3(-3.4f, 0f, 12f)).model,
            models.Spawn("gm0032", new Vector3(3.4f, 0f, 12f)).model,
        };
        Look(camera, new Vector3(0f, 3.2f, 1f), new Vector3(0f, 0.8f, 10f), 40f);
        await context.Frames(3);
        await context.Checkpoint("gimmicks");
        foreach (var model in spawned)
            EngineObject.Destroy(model);
        EngineObject.Destroy(live);
        await context.Frames(1);
    }

    private static async Task WinMap(ScenarioContext context, CompiledMaps maps, string name, Camera camera)
    {
        var live = maps.Spawn(name);
        var area = live.GetComponent<MapElementComponent>()!;
        area.Fog.Apply();
        camera.backgroundColor = area.Fog.FogColor;
        Look(camera, new Vector3(-75f, 3.2f, 2f), new Vector3(-75f, 1.2f, 30f), 45f);
        await context.Frames(3);
        await context.Checkpoint($"{name}-line");
        Look(camera, new Vector3(-62f, 14f, 38f), new Vector3(-75f, 0f, 38f), 55f);
        await context.Frames(2);
        await context.Checkpoint($"{name}-side");
        await LookingAwayFromTheHero(context, name, camera);
        EngineObject.Destroy(live);
    }

    private static (Vector3 centre, float extent) Extent(MapAreaData area)
    {
        var minX = area.floor.Min(r => r[0]);
        var maxX = area.floor.Max(r => r[2]);
        var minZ = area.floor.Min(r => r[1]);
        var maxZ = area.floor.Max(r => r[3]);
        return (new Vector3((minX + maxX) * 0.5f, 0f, (minZ + maxZ) * 0.5f), MathF.Max(maxX - minX, maxZ - minZ));
    }

    // A colour the scenery never has, cleared behind it: any pixel of it on the ground is a hole in the ground.
    private static readonly Color32 Hole = new(255, 0, 255, 255);

    /// <summary>
    /// The hero just inside the way into an area with the battle camera behind her, beyond the area's wall: the wall
    /// thins out of her way, and the ground behind it must show no hole where the walked floor meets the lower land
    /// around it.
    /// </summary>
    private static async Task ThroughTheWall(ScenarioContext context, CompiledMaps maps, Camera camera)
    {
        const string Map = "meadow-ruins";
        var data = maps.Data(Map).areas[1];
        var live = maps.Spawn(Map);
        var handler = live.GetComponent<MapHandlerComponent>()!;
        var area = handler.MapList[1];
        handler.ChangeMap(area);
        area.Fog.Apply();
        camera.backgroundColor = Hole;
        var entry = data.gimmicks.First(g => g.kind == "SetNextPoint");
        var hero = new Vector3(entry.at[0], 0f, entry.at[2]);
        var behind = new Vector3(0f, 3f, -7f);
        ScenarioContext.Assert(data.floor.Min(r => r[1]) > hero.z + behind.z, "the camera stands beyond the wall");
        Look(camera, hero + behind, hero + new Vector3(0f, 0.5f, 2f), 45f);
        var middle = hero + Vector3.up * CullingManager.TargetMiddleHeight;
        Shader.SetGlobalVector(
            CullingManager.SeeThroughTargetProperty,
            new Vector4(middle.x, middle.y, middle.z, CullingManager.SeeThroughRadius)
        );
        await context.Frames(3);
        await context.Checkpoint($"{Map}-{area.name}-through-the-wall");
        var frame = await context.Capture();
        Shader.SetGlobalVector(CullingManager.SeeThroughTargetProperty, Vector4.zero);
        var holes = new List<Vector2>();
        // The lower half of the picture is ground, near the camera.
        for (var y = 0; y < 667; y += 2)
        for (var x = 0; x < 750; x += 2)
            if (context.Pixel(frame, new Vector2(x, y)).Equals(Hole))
                holes.Add(new Vector2(x, y));
        EngineObject.Destroy(live);
        await context.Frames(1);
        ScenarioContext.Assert(
            holes.Count == 0,
            $"the ground behind the thinned wall has no hole ({holes.Count} points, the first at "
                + $"{(holes.Count > 0 ? holes[0] : Vector2.zero)})"
        );
    }

    // A boss's entrance looks up the win map at the boss while the hero waits behind the camera: the scenery that
    // thins out of the way of the hero's line of sight keeps every tree in front of this camera.
    private static async Task LookingAwayFromTheHero(ScenarioContext context, string name, Camera camera)
    {
        Look(camera, new Vector3(-75f, 5.2f, 58f), new Vector3(-75f, 4.5f, 80f), 40f);
        Shader.SetGlobalVector(CullingManager.SeeThroughTargetProperty, Vector4.zero);
        await context.Frames(2);
        var plain = await context.Capture();
        var hero = new Vector3(-75f, CullingManager.TargetMiddleHeight, 0f);
        Shader.SetGlobalVector(
            CullingManager.SeeThroughTargetProperty,
            new Vector4(hero.x, hero.y, hero.z, CullingManager.SeeThroughRadius)
        );
        await context.Frames(2);
        await context.Checkpoint($"{name}-entrance");
        var watched = await context.Capture();
        Shader.SetGlobalVector(CullingManager.SeeThroughTargetProperty, Vector4.zero);
        var changed = 0;
        for (var x = 40; x < 750; x += 60)
        for (var y = 40; y < 1334; y += 60)
            if (!context.Pixel(plain, new Vector2(x, y)).Equals(context.Pixel(watched, new Vector2(x, y))))
                changed++;
        ScenarioContext.Assert(
            changed == 0,
            $"the hero behind the camera thins nothing in front of it ({changed} changed)"
        );
    }

    private static void Look(Camera camera, Vector3 from, Vector3 at, float fieldOfView)
    {
        camera.transform.position = from;
        camera.transform.LookAt(at);
        camera.fieldOfView = fieldOfView;
    }
}
