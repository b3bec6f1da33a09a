using Engine;

namespace Client.Tests.Battle.Gimmicks;

/// <summary>A battle context with a map, a controlled player and gimmicks made as the stage builder makes them.</summary>
public sealed class GimmickFixture : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly CombatFixture combat = new();

    public GimmickFixture()
    {
        var handler = new SceneObject("Map").AddComponent<MapHandlerComponent>();
        Map = Area(handler, "Area1", 1);
        Context.MapHandler = handler;
        var player = combat.Character("Rell", true).GetComponent<Player>();
        player.SetupBasicComponent();
        Context.Player = player;
    }

    public BasicControllerState Context => combat.Context;

    public MapElementComponent Map { get; }

    public Player Player => Context.Player;

    public GimmickAffordanceManager Manager => Context.newGimmickManager;

    public static MapElementComponent Area(MapHandlerComponent handler, string name, int number)
    {
        var area = new SceneObject(name).AddComponent<MapElementComponent>();
        area.transform.SetParent(handler.transform, false);
        area.MapNumber = number;
        area.GimmickLayer = new SceneObject("Gimmick");
        area.GimmickLayer.transform.SetParent(area.transform, false);
        handler.MapList.Add(area);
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
        map ??= Map;
        var root = new SceneObject(name);
        root.transform.SetParent(map.GimmickLayer.transform, false);
        root.transform.position = position;
        var gimmick = root.AddComponent<BasicGimmick>();
        gimmick.SetupBasicComponent();
        var affordance = new TAffordance();
        affordance.Setup(name, root, map, parameter);
        gimmick.affordance = affordance;
        Manager.Register(name, gimmick, group);
        return gimmick;
    }

    public Affordance.Actor ActorOf(Component component) => new() { sceneObject = component.sceneObject };

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Manager.Update(Step);
    }

    public void Dispose() => combat.Dispose();
}
