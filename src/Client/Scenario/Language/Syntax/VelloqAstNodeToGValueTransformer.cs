/*
 * Walks a syntax tree depth first and gives a node a tuple headed by its type's number as an atom.
 * Convert passes its result on by appending to the list value it is handed, so ConvertAll makes a
 * fresh list for a group of nodes and lets Convert fill it, and the two recurse into each other.
 * DefineFunction builds the six-element tuple of a function from the definition node and its first
 * child. Where a node's value goes in unconverted, tree and tuple share the same object.
 */
namespace Velloq;

/// <summary>Turns a syntax tree in object form into the tuple form that compiled documents hold.</summary>
public static class VelloqAstNodeToGValueTransformer
{
    /// <summary>
    /// Appends the tuple form of <paramref name="node"/> to the list value <paramref name="parent"/>.
    /// A sequence's tuple is also returned, so a whole tree converts from its root without a parent.
    /// </summary>
    public static GValue Convert(VelloqAstNode node, GValue parent)
    {
        var k = GValue.Atom((int)node.type);
        switch (node.type)
        {
            case AstNodeType.SEQUENCE:
                var statements = EmptyList();
                var sequence = GValue.Tuple([k, statements]);
                // The tuple can join the parent before its statements exist, because it holds the
                // list value itself: children appended below show through it.
                parent?.Add(sequence);
                foreach (var child in node.children)
                    Convert(child, statements);
                return sequence;
            case AstNodeType.CALL_FUNCTION:
                parent.Add(GValue.Tuple([k, node.value, ConvertAll(node.children)]));
                break;
            case AstNodeType.STORE_VARIABLE:
            case AstNodeType.STORE_VARIABLE_FORCE:
                parent.Add(GValue.Tuple([k, GValue.String(Text(node.value)), ConvertAll(node.children)]));
                break;
            // A return has two shapes: without children the second element is the node's own
            // value, otherwise it is a list of converted children. A consumer has to tell them
            // apart by that element.
            case AstNodeType.RETURN:
                parent.Add(
                    node.children.Count == 0
                        ? GValue.Tuple([k, node.value])
                        : GValue.Tuple([k, ConvertAll(node.children)])
                );
                break;
            case AstNodeType.LOAD_CONST:
            case AstNodeType.LOAD_VARIABLE:
            case AstNodeType.LOAD_ARG:
            case AstNodeType.STORE_VARIABLE_FROM_ARGS:
            case AstNodeType.COMMENT:
            case AstNodeType.TOGAKI:
            case AstNodeType.HASHIRA:
            case AstNodeType.MACRO:
            case AstNodeType.CRASH:
                parent.Add(GValue.Tuple([k, node.value]));
                break;
            case AstNodeType.LAMBDA:
                parent.Add(GValue.Tuple([k, ConvertAll(node.args ?? []), ConvertAll(node.children)]));
                break;
            case AstNodeType.NOP:
                parent.Add(GValue.Tuple([k]));
                break;
            // Uses the second and third child and leaves the first out; with fewer than three
            // children the indexing throws.
            case AstNodeType.MACRO_DEFINE:
                parent.Add(GValue.Tuple([k, node.children[1].value, node.children[2].value]));
                break;
            case AstNodeType.MACRO_IMPORT:
                parent.Add(
                    GValue.Tuple([
                        k,
                        GValue.String(Text(node.children[0].value)),
                        GValue.String(Text(node.children[1].value)),
                    ])
                );
                break;
            case AstNodeType.MACRO_MODULE:
                parent.Add(GValue.Tuple([k, node.children[1].value]));
                break;
            case AstNodeType.DEFINE_FUNCTION:
                parent.Add(DefineFunction(k, node));
                break;
            case AstNodeType.LOAD_ATOM:
                parent.Add(GValue.Tuple([k, GValue.String(Text(node.value))]));
                break;
            // These kinds append nothing, so a converted list can be shorter than the child list
            // it came from.
            case AstNodeType.YIELD:
            case AstNodeType.CLEAR_VARIABLE:
            case AstNodeType.COMPARE_RETURN:
                break;
            case AstNodeType.STORE_ARGS:
            case AstNodeType.SUBROUTINE:
            case AstNodeType.SPAWN:
                throw new ArgumentOutOfRangeException(nameof(node), node.type, null);
            // The remaining kinds are described by their children alone, and the node's value is
            // dropped. With constants 1 and 2 as children the result is {kind, <{LOAD_CONST, 1},
            // {LOAD_CONST, 2}>}. Numbers outside the range are refused.
            default:
                if (node.type is < AstNodeType.SEQUENCE or > AstNodeType.COMPARE_SEQUENCE)
                    throw new ArgumentOutOfRangeException(nameof(node), node.type, null);
                parent.Add(GValue.Tuple([k, ConvertAll(node.children)]));
                break;
        }
        return null;
    }

    /// <summary>
    /// Name, parameters and guard come from the first child, the arity from the definition itself.
    /// Absent parameters or guard become empty lists, so the tuple keeps six elements and its
    /// positions stay fixed.
    /// </summary>
    static GValue DefineFunction(GValue k, VelloqAstNode node)
    {
        var head = node.children[0];
        var guard = EmptyList();
        if (head.guard != null)
            Convert(head.guard, guard);
        return GValue.Tuple([
            k,
            head.value,
            GValue.Long(node.arity_count),
            ConvertAll(head.args ?? []),
            ConvertAll(node.children),
            guard,
        ]);
    }

    static GValue ConvertAll(IEnumerable<VelloqAstNode> nodes)
    {
        var list = EmptyList();
        foreach (var node in nodes)
            Convert(node, list);
        return list;
    }

    /// <summary>
    /// Each caller needs its own list, since Convert appends to it; a shared one would mix the
    /// children of different nodes.
    /// </summary>
    static GValue EmptyList() => GValue.List(new List<GValue>());

    // The text a node value carries: the text itself, never the tagged debugging form.
    static string Text(GValue value) =>
        value.type == GValType.STRING || value.type == GValType.ATOM ? value.sval : value.ToString();
}
