/*
 * Sets up a small battle world for gimmick tests. The constructor puts a map handler, one area and
 * a controlled player into the context owned by CombatFixture; Gimmick then hangs gimmicks under
 * an area and registers them with the context's manager, and Steps advances that manager. The
 * handler has to be in the context before Area runs, because Area reads it from there. Dispose
 * leaves the teardown to the combat fixture.
 */
using Engine;

namespace Client.Tests.Battle.Gimmicks;

/// <summary>A battle context with a map, a controlled player and gimmicks made as the stage builder makes them.</summary>
public sealed class GimmickFixture : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly CombatFixture combat = new();

    public GimmickFixture()
    {
        Context.MapHandler = new SceneObject("Map").AddComponent<MapHandlerComponent>();
        Map = Area(Context, "Area1", 1);
        var player = combat.Character("Rell", true).GetComponent<Player>();
        player.SetupBasicComponent();
        Context.Player = player;
    }

    public BasicControllerState Context => combat.Context;

    public MapElementComponent Map { get; }

    public Player Player => Context.Player;

    public GimmickAffordanceManager Manager => Context.newGimmickManager;

    /// <summary>An area of the context's map, with a small navigation mesh of its own.</summary>
    public static MapElementComponent Area(BasicControllerState context, string name, int number)
    {
        var handler = context.MapHandler;
        var area = new SceneObject(name).AddComponent<MapElementComponent>();
        area.transform.SetParent(handler.transform, false);
        area.MapNumber = number;
        area.GimmickLayer = new SceneObject("Gimmick");
        area.GimmickLayer.transform.SetParent(area.transform, false);
        handler.MapList.Add(area);
        var mesh = new Corvel.AStarPathfinder.NavigationMesh();
        // A single triangle is mesh enough here; what matters is that the area has an entry in
        // NavigationMesh, which map changes and group switches look up.
        mesh.Build([new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f)]);
        context.NavigationMesh[area] = mesh;
        return area;
    }

    public BasicGimmick Gimmick<TAffordance>(
        string name,
        GimmickAffordanceParameter parameter,
        int group = 0,
        MapElementComponent map = null,
        Vector3 position = default
    )
        where TAffordance : GimmickAffordance, new()
    {
        // Null stands for the fixture's first area, since an instance property cannot be a default
        // argument.
        map ??= Map;
        var root = new SceneObject(name);
        root.transform.SetParent(map.GimmickLayer.transform, false);
        root.transform.position = position;
        var gimmick = root.AddComponent<BasicGimmick>();
        gimmick.SetupBasicComponent();
        var affordance = new TAffordance();
        // Setup comes before Register, so a parameter record of the wrong type throws while the
        // manager still knows nothing of this gimmick.
        affordance.Setup(name, root, map, parameter);
        gimmick.affordance = affordance;
        Manager.Register(name, gimmick, group);
        return gimmick;
    }

    public Affordance.Actor ActorOf(Component component) => new() { sceneObject = component.sceneObject };

    public void Steps(int count)
    {
        // Each update is 1/60 s, so Steps(60) plays one second.
        for (var i = 0; i < count; i++)
            Manager.Update(Step);
    }

    public void Dispose() => combat.Dispose();
}
