/*
 * Compares and copies values by kind, recursing through tuples and lists. Equals settles mixed
 * kinds first, then compares like with like, and PairwiseEqual calls it again for elements, so the
 * mixed-kind rules hold at any depth: {1, 2} equals {1, 2.0}.
 */
namespace Velloq;

public sealed partial class GValue
{
    /// <summary>Equality of comparisons and patterns: numbers across kinds, texts against atom names.</summary>
    public bool Equals(GValue rhs)
    {
        if (type != rhs.type)
        {
            // Operand order matters: an atom on the left equals no other kind, while one on the
            // right is compared by the name it carries.
            if (type == GValType.ATOM)
                return false;
            if (rhs.type == GValType.ATOM)
                return string.Equals(sval, rhs.sval, StringComparison.Ordinal);
            // Both sides are compared as floats, so the text "2.0" equals the integer 2. Kinds
            // without a number, such as tuples or nil, make Float throw.
            return Float() == rhs.Float();
        }
        switch (type)
        {
            case GValType.LONG:
            case GValType.ATOM:
                return lval == rhs.lval;
            case GValType.FLOAT:
                return fval == rhs.fval;
            case GValType.STRING:
                return string.Equals(sval, rhs.sval, StringComparison.Ordinal);
            case GValType.TUPLE:
                // Lengths are compared first, since PairwiseEqual indexes both sides up to the
                // count.
                return tuple_length == rhs.tuple_length && PairwiseEqual(tuple, rhs.tuple, tuple_length);
            case GValType.LIST:
                return list.Count == rhs.list.Count && PairwiseEqual(list, rhs.list, list.Count);
            default:
                // Reached by two values of the same remaining kind, two nils for example: they
                // throw instead of giving an answer.
                throw new Exception($"badmatch: {type} and {rhs.type} comparision");
        }
    }

    /// <summary>
    /// Matches text values only; an atom with the same name is not equal here.
    /// </summary>
    public bool Equals(string text) => type == GValType.STRING && string.Equals(sval, text, StringComparison.Ordinal);

    static bool PairwiseEqual(IReadOnlyList<GValue> left, IReadOnlyList<GValue> right, int count)
    {
        for (var i = 0; i < count; i++)
            if (!left[i].Equals(right[i]))
                return false;
        return true;
    }

    /// <summary>A deep copy; a missing value copies as a fresh nil, not the shared one.</summary>
    public static GValue CopyFrom(GValue value)
    {
        if (value == null)
            return new GValue(GValType.NIL);
        // Tuples and lists are rebuilt element by element, but a function keeps the same lambda
        // value and a reference the same host object. Line position, owner and the persistent flag
        // are not carried over, and the copy gets its own id.
        return value.type switch
        {
            GValType.LONG => Long(value.lval),
            GValType.FLOAT => Float(value.fval),
            GValType.STRING => String(value.sval),
            GValType.ATOM => new GValue(GValType.ATOM) { lval = value.lval, sval = value.sval },
            GValType.FUNCTION => new GValue(GValType.FUNCTION) { node2 = value.node2 },
            GValType.TUPLE => Tuple(value.tuple.Select(CopyFrom).ToArray()),
            GValType.LIST => new GValue(GValType.LIST) { list = value.list.Select(CopyFrom).ToList() },
            GValType.NIL => new GValue(GValType.NIL),
            GValType.REFERENCE => Reference(value.reference),
            _ => throw new ArgumentOutOfRangeException(nameof(value), value.type, null),
        };
    }

    /// <summary>A function value made by the machine from a lambda node.</summary>
    public static GValue Function(GValue lambda) => new(GValType.FUNCTION) { node2 = lambda };
}
