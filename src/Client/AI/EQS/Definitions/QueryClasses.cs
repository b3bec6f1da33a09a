using Engine;
using SmashEngine;

namespace Corvel.EQS;

/// <summary>
/// The item types and the classes that query definitions may name, by full class name: every generator and test of
/// the game, in one registry, so a name finds its class whatever kind the definition expects there and the builder
/// can say what it found. Nothing else can be made from a name.
/// </summary>
public static class QueryClasses
{
    public static readonly Dictionary<string, Type> ItemTypes = new(StringComparer.Ordinal)
    {
        ["Engine.Vector3"] = typeof(Vector3),
        ["Engine.SceneObject"] = typeof(SceneObject),
        ["SmashEngine.SmashColliderInternal"] = typeof(SmashColliderInternal),
        ["Corvel.BehaviourTree.Node"] = typeof(Corvel.BehaviourTree.Node),
        // The navigation grid's candidates, which the grid generator and its tests work on.
        ["Corvel.AStarPathfinder.Node"] = typeof(Corvel.AStarPathfinder.Node),
    };

    public static readonly ClassRegistry<object> Classes = Program();

    private static ClassRegistry<object> Program()
    {
        var classes = new ClassRegistry<object>();
        classes.Register<GridGenerator>();
        classes.Register<GridEnableTest>();
        classes.Register<DistanceVec3Test>();
        classes.Register<ActiveTest>();
        return classes;
    }

    public static void Register<T>()
        where T : class, new() => Classes.Register<T>();
}
