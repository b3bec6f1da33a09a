/*
 * Checks how syntax nodes become the tuples that scripts are stored as, and how nodes and tokens
 * copy, number and print themselves. Node builds small trees by hand, the transformer turns them
 * into values, and the tests compare the printed text of those values, so the expected strings fix
 * both the numbers of the kinds and the order of the fields. Converted forms are collected in a
 * parent list, which lets a test see whether a node gave one value or none.
 */
using Velloq;

namespace Client.Tests.Scenario;

public sealed class SyntaxTreeTests
{
    /// <summary>
    /// A missing value becomes the shared nil instead of null. Arguments, guard and arity are not
    /// set here; tests that need them assign them afterwards.
    /// </summary>
    private static VelloqAstNode Node(AstNodeType type, GValue value = null, params VelloqAstNode[] children)
    {
        var node = new VelloqAstNode { type = type, value = value ?? GValue.Nil() };
        foreach (var child in children)
            node.AddChild(child);
        return node;
    }

    /// <summary>
    /// Single demands exactly one converted value, so a kind that adds nothing to the parent would
    /// fail here; the Forms test joins the whole list instead.
    /// </summary>
    private static string Converted(VelloqAstNode node)
    {
        var parent = GValue.List(new List<GValue>());
        VelloqAstNodeToGValueTransformer.Convert(node, parent);
        return parent.list.Single().ToString();
    }

    [Fact]
    public void A_sequence_converts_to_its_tuple_and_drops_the_yields()
    {
        // The yield disappears together with its child, so long 1 is nowhere in the result, while
        // the comment stays as a tuple of its own.
        var root = Node(
            AstNodeType.SEQUENCE,
            null,
            Node(AstNodeType.LOAD_CONST, GValue.Long(5)),
            Node(AstNodeType.YIELD, null, Node(AstNodeType.LOAD_CONST, GValue.Long(1))),
            Node(AstNodeType.COMMENT, GValue.String("note"))
        );

        // With no parent to add to, the root's tuple is taken from the return value.
        var tuple = VelloqAstNodeToGValueTransformer.Convert(root, null);

        Assert.Equal("{atom 10000, <{atom 10005, long 5}, {atom 10028, string note}>}", tuple.ToString());
    }

    /// <summary>
    /// Each row holds a label for the failure message, the node and the printed tuple. An empty
    /// string means that the node adds nothing to its parent.
    /// </summary>
    public static TheoryData<string, VelloqAstNode, string> Forms =>
        new()
        {
            { "a return without children", Node(AstNodeType.RETURN, GValue.Long(3)), "{atom 10012, long 3}" },
            {
                "a return with one child",
                Node(AstNodeType.RETURN, GValue.Long(3), Node(AstNodeType.LOAD_VARIABLE, GValue.String("x"))),
                "{atom 10012, <{atom 10007, string x}>}"
            },
            {
                "a store names its variable by text",
                Node(AstNodeType.STORE_VARIABLE, GValue.Atom("x"), Node(AstNodeType.LOAD_CONST, GValue.Long(1))),
                "{atom 10010, string x, <{atom 10005, long 1}>}"
            },
            {
                "a constant keeps its value and leaves its children",
                Node(AstNodeType.LOAD_CONST, GValue.Long(2), Node(AstNodeType.LOAD_CONST, GValue.Long(9))),
                "{atom 10005, long 2}"
            },
            { "a nop is the kind alone", Node(AstNodeType.NOP), "{atom 10027}" },
            {
                "an import takes the texts of its two children",
                Node(
                    AstNodeType.MACRO_IMPORT,
                    null,
                    Node(AstNodeType.LOAD_ATOM, GValue.Atom("lib")),
                    Node(AstNodeType.LOAD_CONST, GValue.String("all"))
                ),
                "{atom 10036, string lib, string all}"
            },
            {
                "an operator converts its operands",
                Node(
                    AstNodeType.ADD,
                    null,
                    Node(AstNodeType.LOAD_CONST, GValue.Long(1)),
                    Node(AstNodeType.LOAD_CONST, GValue.Long(2))
                ),
                "{atom 10022, <{atom 10005, long 1}, {atom 10005, long 2}>}"
            },
            { "a cleared variable vanishes", Node(AstNodeType.CLEAR_VARIABLE), "" },
        };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_kind_converts_to_its_tuple_form(string what, VelloqAstNode node, string form)
    {
        // Joining the list's texts lets one assertion cover both outcomes: a single tuple prints
        // as itself and an empty list gives "".
        var parent = GValue.List(new List<GValue>());
        VelloqAstNodeToGValueTransformer.Convert(node, parent);
        Assert.True(string.Join(" ", parent.list.Select(v => v.ToString())) == form, what);
    }

    [Fact]
    public void A_function_definition_takes_its_head_from_its_first_sequence()
    {
        // The head sequence carries the function's name as its value, the parameters in args, the
        // condition in guard and the body as its children. The definition's tuple lists them as
        // name, arity, parameters, body and guard.
        var head = Node(AstNodeType.SEQUENCE, GValue.String("f"), Node(AstNodeType.LOAD_CONST, GValue.Long(1)));
        head.args = [Node(AstNodeType.LOAD_VARIABLE, GValue.String("a"))];
        head.guard = Node(AstNodeType.LOAD_ATOM, GValue.String("true"));
        var define = Node(AstNodeType.DEFINE_FUNCTION, null, head);
        // The arity is set on the definition node, not on the head.
        define.arity_count = 1;

        Assert.Equal(
            "{atom 10040, string f, long 1, <{atom 10007, string a}>, "
                + "<{atom 10000, <{atom 10005, long 1}>}>, <{atom 10044, string true}>}",
            Converted(define)
        );

        // Without a guard the last field stays in the tuple as an empty list, so the number of
        // fields does not change. A definition without any child has no head to read and is out of
        // range.
        head.guard = null;
        Assert.EndsWith("<>}", Converted(define));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => Converted(Node(AstNodeType.DEFINE_FUNCTION)));
    }

    /// <summary>
    /// Covers named kinds that have no tuple form as well as numbers outside the enum's names;
    /// 10047 comes right after 10046, the number of compare_sequence.
    /// </summary>
    [Theory]
    [InlineData(AstNodeType.STORE_ARGS)]
    [InlineData(AstNodeType.SUBROUTINE)]
    [InlineData(AstNodeType.SPAWN)]
    [InlineData((AstNodeType)9999)]
    [InlineData((AstNodeType)10047)]
    public void Kinds_without_a_form_are_rejected(AstNodeType kind) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Converted(Node(kind)));

    [Fact]
    public void Nodes_take_the_next_id_and_copies_share_values_but_not_heads()
    {
        // Gen holds the id given out last, so no other node may be created between these lines and
        // the checks on it.
        var first = new VelloqAstNode();
        var second = new VelloqAstNode();
        Assert.Equal(first.id + 1, second.id);
        Assert.Equal(second.id, VelloqAstNode.Gen);
        Assert.Equal(AstNodeType.SEQUENCE, first.type);
        Assert.Same(GValue.Nil(), first.value);

        var value = GValue.String("v");
        var original = Node(AstNodeType.CALL_FUNCTION, value, Node(AstNodeType.LOAD_CONST, GValue.Long(1)));
        original.args = [new VelloqAstNode()];
        original.arity_count = 2;
        var copy = new VelloqAstNode(original);

        // A copy gets new nodes all the way down but points to the same value objects, so changing
        // a value in place shows in both trees. The arguments and the arity are left behind.
        Assert.NotEqual(original.id, copy.id);
        Assert.Same(value, copy.value);
        Assert.Same(original.children[0].value, copy.children[0].value);
        Assert.NotSame(original.children[0], copy.children[0]);
        Assert.Null(copy.children[0].parent);
        Assert.Null(copy.args);
        Assert.Equal(0, copy.arity_count);

        // Destroy clears the node in place: the id turns to -1, the children are emptied and the
        // value is dropped, so a destroyed node must not be used again.
        copy.Destroy();
        Assert.Equal(-1, copy.id);
        Assert.Empty(copy.children);
        Assert.Null(copy.value);
    }

    [Fact]
    public void Nodes_and_tokens_print_as_text()
    {
        // A crash node puts a fixed prefix before its value; the constant prints its value alone.
        Assert.Equal("* process crashed: string boom", Node(AstNodeType.CRASH, GValue.String("boom")).ToString());
        Assert.Equal("long 4", Node(AstNodeType.LOAD_CONST, GValue.Long(4)).ToString());
        // The type decides which field is printed: a LONG shows lval and passes over sval, and a
        // STRING shows sval. The prefix is line and offset, and an offset left unset prints as 0.
        var number = new VelloqToken
        {
            type = VelloqTokenType.LONG,
            lval = 42,
            sval = "ignored",
            line_number = 3,
            offset = 7,
        };
        Assert.Equal("#3:7 LONG: 42", number.ToString());
        var text = new VelloqToken
        {
            type = VelloqTokenType.STRING,
            sval = "hi",
            line_number = 1,
        };
        Assert.Equal("#1:0 STRING: hi", text.ToString());
    }
}
