using System.Reflection;
using Corvel.MotionEngine;
using Engine;

namespace ContentCompiler.Checks;

/// <summary>
/// The methods a motion clip's key event may name: the animation dispatch calls a void method of that name on the
/// behaviours of the object that plays the clip, and a character model's root carries these behaviours.
/// </summary>
public static class ClipEventReceivers
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Type[] ModelRoot =
    [
        typeof(StateAnimator),
        typeof(FacialComponent),
        typeof(MotionComponent),
    ];

    private static readonly HashSet<string> Names =
    [
        .. ModelRoot
            .SelectMany(t => t.GetMethods(Methods))
            .Where(m => m.ReturnType == typeof(void))
            .Select(m => m.Name),
    ];

    /// <summary>Whether a behaviour of a character model would receive an event calling <paramref name="function"/>.</summary>
    public static bool Receives(string function) => Names.Contains(function);
}
