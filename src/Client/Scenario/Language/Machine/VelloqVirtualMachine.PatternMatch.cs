/*
 * Matches a value on the left against a pattern on the right. PatternMatch has Collect walk both
 * tuples together and gather value and variable pairs, with MatchLeaf taking a pattern that is not
 * a filled tuple. Variables are written only after the walk succeeds, so a failed match leaves
 * them untouched.
 */
namespace Velloq;

public sealed partial class VelloqVirtualMachine
{
    const string KONAIYO = "konaiyo";

    /// <summary>
    /// An earlier matcher: the right value names variables by upper-case texts. Bindings are collected
    /// first and made only when the whole match succeeds and <paramref name="bind"/> is set.
    /// </summary>
    public bool PatternMatch(GValue lhs, GValue rhs, ProcessState state, bool bind)
    {
        var bindings = new List<PatternMatchResult>();
        if (!Collect(lhs, rhs, state, bindings))
            return false;
        // Matching {ok, 5} against {ok, "X"} collects 5 with "X", and this sets X to 5. Without
        // bind the call only tests.
        if (bind)
            foreach (var binding in bindings)
                state.Locals.Set(binding.rhs2.sval, binding.lhs2);
        return true;
    }

    static bool Collect(GValue lhs, GValue rhs, ProcessState state, List<PatternMatchResult> bindings)
    {
        if (rhs.type != GValType.TUPLE || rhs.tuple_length == 0)
            return MatchLeaf(lhs, rhs, bindings);
        // Elements are compared as far as both tuples go.
        for (var i = 0; i < rhs.tuple_length && lhs.type == GValType.TUPLE && i < lhs.tuple_length; i++)
        {
            var left = lhs.tuple[i];
            var right = rhs.tuple[i];
            switch (right.type)
            {
                case GValType.STRING:
                    // A text in a pattern tuple must be the wildcard or start in upper case;
                    // another text throws instead of failing the match.
                    if (!(right.sval == WILDCARD || (right.Length > 0 && IsUpper(right.sval[0]))))
                        throw new Exception(KONAIYO);
                    if (right.sval == WILDCARD)
                        break;
                    // A variable that already has a value must equal the element.
                    if (state.Locals.ContainsKey(right.sval) && !state.Locals.Get(right.sval).Equals(left))
                        return false;
                    bindings.Add(new PatternMatchResult(left, right));
                    break;
                case GValType.ATOM:
                    if (right.lval == left.lval)
                        break;
                    // Unlike the other mismatches, this one also crashes the process, even when
                    // bind is false.
                    state.Crash("unmatched atom");
                    return false;
                case GValType.TUPLE:
                    if (!Collect(left, right, state, bindings))
                        return false;
                    break;
            }
        }
        return true;
    }

    static bool MatchLeaf(GValue lhs, GValue rhs, List<PatternMatchResult> bindings)
    {
        // The length test comes first because an empty text has no first character to read.
        if (rhs.Length > 0 && IsUpper(rhs.sval[0]))
        {
            bindings.Add(new PatternMatchResult(lhs, rhs));
            return true;
        }
        return rhs.Equals(lhs);
    }
}
