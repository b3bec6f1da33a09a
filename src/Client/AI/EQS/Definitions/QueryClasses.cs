using Engine;
using SmashEngine;

namespace Corvel.EQS;

/// <summary>
/// The item types, generators and tests that query definitions may name, by full class name.
/// Game generators and tests register here; nothing else can be made from a name.
/// </summary>
public static class QueryClasses
{
    public static readonly Dictionary<string, Type> ItemTypes = new(StringComparer.Ordinal)
    {
        ["Engine.Vector3"] = typeof(Vector3),
        ["Engine.SceneObject"] = typeof(SceneObject),
        ["SmashEngine.SmashColliderInternal"] = typeof(SmashColliderInternal),
        ["Corvel.BehaviourTree.Node"] = typeof(Corvel.BehaviourTree.Node),
    };

    public static readonly ClassRegistry<object> Generators = new();
    public static readonly ClassRegistry<object> Tests = new();

    public static void RegisterGenerator<T>()
        where T : class, new() => Generators.Register<T>();

    public static void RegisterTest<T>()
        where T : class, new() => Tests.Register<T>();
}
