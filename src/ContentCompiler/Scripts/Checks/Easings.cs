/*
 * Holds the fixed set of easing names for membership tests.
 */
namespace ContentCompiler.Scripts.Checks;

/// <summary>The easing curve names that timed commands accept.</summary>
static class Easings
{
    /// <summary>
    /// The default string comparer is case-sensitive, so "in_sine" is found but "In_Sine" is not.
    /// The set is one shared instance for all callers.
    /// </summary>
    public static readonly HashSet<string> Names =
    [
        "linear",
        "in_sine",
        "out_sine",
        "in_out_sine",
        "in_quad",
        "out_quad",
        "in_out_quad",
        "in_cubic",
        "out_cubic",
        "in_out_cubic",
        "in_quart",
        "out_quart",
        "in_out_quart",
        "in_quint",
        "out_quint",
        "in_out_quint",
        "in_expo",
        "out_expo",
        "in_out_expo",
        "in_circ",
        "out_circ",
        "in_out_circ",
    ];
}
