/*
 * Resolves a listener's method name to a MethodInfo by reflection, scanning a type's public
 * instance methods once and then answering from a cache keyed by type, name and argument type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Finds the public void method a stored listener names, taking no argument or one of the given type.</summary>
internal static class ListenerMethods
{
    /// <summary>
    /// A null result is cached too, so a missing method is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name, Type? parameter) =>
        Cache.GetOrAdd((type, name, parameter), static key => Lookup(key.Item1, key.Item2, key.Item3));

    private static MethodInfo? Lookup(Type type, string name, Type? parameter)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (method.Name != name || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
                continue;
            var parameters = method.GetParameters();
            // A parameter of a base type or interface also matches, but numbers are not widened:
            // int does not fit float.
            if (
                parameter is null
                    ? parameters.Length == 0
                    : parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(parameter)
            )
                return method;
        }
        return null;
    }
}
