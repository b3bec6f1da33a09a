using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Engine;

/// <summary>Makes components by type with a compiled constructor call, for cloning and content loading.</summary>
internal static class ComponentFactory
{
    private static readonly ConcurrentDictionary<Type, Func<Component>> Makers = new();

    public static Component Create(Type type) => Makers.GetOrAdd(type, Compile)();

    /// <summary>Compiles the constructor call of a component class before its first use.</summary>
    public static void Prepare(Type type) => Makers.GetOrAdd(type, Compile);

    private static Func<Component> Compile(Type type)
    {
        if (
            !typeof(Component).IsAssignableFrom(type)
            || type.IsAbstract
            || type.GetConstructor(Type.EmptyTypes) is null
        )
            throw new ArgumentException(
                $"{type.Name} is not a component type with a parameterless constructor.",
                nameof(type)
            );
        return Expression
            .Lambda<Func<Component>>(Expression.Convert(Expression.New(type), typeof(Component)))
            .Compile();
    }
}
