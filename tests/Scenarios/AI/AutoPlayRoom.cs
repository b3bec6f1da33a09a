using Corvel.EQS;
using Corvel.GOAP;
using Engine;
using NavigationMesh = Corvel.AStarPathfinder.NavigationMesh;

namespace Scenarios.AI;

/// <summary>
/// What the stage build gives auto play: the arena as the stage's one map with its grid and pregenerated spot
/// candidates, an exit gimmick that leads on to the next room, and the party's goal planners, switched off.
/// </summary>
public static class AutoPlayRoom
{
    public const string ExitName = "exit";

    /// <summary>Makes the arena the active map of a map handler, with its grid and the spot query's candidates.</summary>
    public static void Map(BasicControllerState state, NavigationMesh grid)
    {
        var handler = new SceneObject("Map").AddComponent<MapHandlerComponent>();
        var area = new SceneObject("area1").AddComponent<MapElementComponent>();
        area.transform.SetParent(handler.transform, false);
        area.MapNumber = 1;
        handler.MapList.Add(area);
        state.MapHandler = handler;
        state.NavigationMesh[area] = grid;
        var generator = new GridGenerator
        {
            NavMesh = new FixedValueContext<NavigationMesh>(grid),
            IsPregenerating = true,
        };
        state.EQS.PregeneratedMapGrid[grid] = generator.Generate();
    }

    /// <summary>The way on out of the room: a map exit that auto play counts as a gimmick to visit.</summary>
    public static BasicGimmick Exit(BasicControllerState state, SceneObject beacon, Vector3 at)
    {
        var exit = new SceneObject(ExitName);
        exit.transform.position = at;
        beacon.transform.SetParent(exit.transform, false);
        beacon.transform.localPosition = Vector3.zero;
        var gimmick = exit.AddComponent<BasicGimmick>();
        var affordance = new ChangeMapAffordance();
        affordance.Setup(ExitName, exit, state.MapHandler.ActiveMap, new ChangeMapAffordanceParameter());
        gimmick.affordance = affordance;
        state.newGimmickManager.Register(ExitName, gimmick, 1);
        return gimmick;
    }

    /// <summary>Gives every member but the supporter its planner with the four actions, as the stage build does.</summary>
    public static void Planners(BasicControllerState state)
    {
        foreach (var member in state.partyManager.PlayerList)
        {
            if (member.is_npc)
                continue;
            var planner = member.AddGOAPComponent();
            planner.Init();
            planner.AddAction(new TravelingGimmickAction(member));
            planner.AddAction(new DefeatEnemyAction(member));
            planner.AddAction(new FindTreasureAction(member));
            planner.AddAction(new UpdatePlayerControlAction(member));
            foreach (
                var fact in new[]
                {
                    WorldState.UncheckedGimmickExists,
                    WorldState.EnemyExists,
                    WorldState.UncheckedTreasureExists,
                    WorldState.PlayerControlExists,
                }
            )
                planner.GoalState[fact] = false;
            planner.enabled = false;
        }
    }
}
