/*
 * Delivers a clip event by reflection to the behaviours found on the animated root. Send offers
 * the event to each behaviour, TryCall looks for a void method of the event's name, and Argument
 * decides whether the event's data fits that method's parameter. A behaviour runs at most one
 * method per event, and an error is logged only when none accepted it.
 */
using System.Reflection;

namespace Engine;

/// <summary>Calls a clip event's method on the behaviours of the animated object.</summary>
internal static class EventDispatcher
{
    /// <summary>
    /// Non-public methods count too, but reflection leaves out private ones declared on a base
    /// class.
    /// </summary>
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Send(SceneObject root, AnimationEvent animationEvent, AnimationClip clip)
    {
        // Set before the calls, so a method taking the whole event can read its clip.
        animationEvent.animationClip = clip;
        var received = false;
        // The |= does not short-circuit, so later behaviours are still called after one has
        // accepted.
        foreach (var behaviour in root.GetComponents<Behaviour>())
            received |= TryCall(behaviour, animationEvent);
        if (!received)
            Log.Error(
                $"The event '{animationEvent.functionName}' of clip '{clip.name}' at {animationEvent.time:0.###} s has no receiver on '{root.name}'."
            );
    }

    private static bool TryCall(Behaviour behaviour, AnimationEvent e)
    {
        foreach (var method in behaviour.GetType().GetMethods(Methods))
        {
            if (method.Name != e.functionName || method.ReturnType != typeof(void))
                continue;
            var parameters = method.GetParameters();
            // Null means this overload does not fit and the search goes on: kind "int" skips Foo()
            // and Foo(float) but takes Foo(int), even for 0, which is boxed and so not null.
            object?[]? arguments = parameters.Length switch
            {
                0 when e.parameterKind == "" => [],
                1 => Argument(parameters[0].ParameterType, e) is { } value ? [value] : null,
                _ => null,
            };
            if (arguments is null)
                continue;
            method.Invoke(behaviour, arguments);
            return true;
        }
        return false;
    }

    /// <summary>
    /// A method taking AnimationEvent matches whatever the kind; a null string counts as no match.
    /// </summary>
    private static object? Argument(Type type, AnimationEvent e) =>
        e.parameterKind switch
        {
            "string" when type == typeof(string) => e.stringParameter,
            "int" when type == typeof(int) => e.intParameter,
            "float" when type == typeof(float) => e.floatParameter,
            "" when type == typeof(string) => e.stringParameter,
            "" when type == typeof(int) => e.intParameter,
            "" when type == typeof(float) => e.floatParameter,
            "object" or "" when IsObjectFor(type, e.objectReferenceParameter) => e.objectReferenceParameter,
            _ when type == typeof(AnimationEvent) => e,
            _ => null,
        };

    // A method that takes an engine object receives the event's object when it is of the kind the method takes.
    private static bool IsObjectFor(Type type, EngineObject? given) =>
        typeof(EngineObject).IsAssignableFrom(type) && given is not null && given && type.IsInstanceOfType(given);
}
