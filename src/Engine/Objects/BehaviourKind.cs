using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame methods a behaviour class overrides; a class that overrides none never joins an update list.</summary>
internal sealed class BehaviourKind
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
    private static readonly ConcurrentDictionary<Type, BehaviourKind> Kinds = new();

    private BehaviourKind(Type type)
    {
        hasUpdate = Overrides(type, "Update");
        hasFixedUpdate = Overrides(type, "FixedUpdate");
        hasLateUpdate = Overrides(type, "LateUpdate");
    }

    public bool hasUpdate { get; }
    public bool hasFixedUpdate { get; }
    public bool hasLateUpdate { get; }

    public static BehaviourKind Of(Type type) => Kinds.GetOrAdd(type, static t => new BehaviourKind(t));

    private static bool Overrides(Type type, string method)
    {
        var found = type.GetMethod(method, InstanceMethods, Type.EmptyTypes);
        return found is not null
            && found.GetBaseDefinition().DeclaringType == typeof(Behaviour)
            && found.DeclaringType != typeof(Behaviour);
    }
}
