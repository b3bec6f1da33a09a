/*
 * Checks the three counters of scenario scripts: message calls in a compiled script value, and
 * message text length and "k" commands in a syntax tree. Scripts supplies the first kind through
 * the node helpers, while Node and Text build the trees by hand. The counters only read what they
 * are given, so the tests share no state and need no setup.
 */
using Client.Tests.Scenario;
using Velloq;
using static Client.Tests.Scenario.Nodes;

namespace Client.Tests.DevTools;

public sealed class ScenarioMessageCountTests
{
    /// <summary>
    /// Each entry holds a description, a script and the expected count. The entry with the wrappers
    /// has four calls and expects 3, so not every call in it counts as a message.
    /// </summary>
    public static TheoryData<string, GValue, int> Scripts =>
        new()
        {
            { "a script of no message calls", Seq(Call("wait", Const(1)), Call("bgm", Const("town"))), 0 },
            { "an empty list", L(), 0 },
            {
                "bare messages and the shared scenes' wrappers",
                Seq(
                    Call("idmessage", Const("m001")),
                    Call("say", Var("sera"), Const(2), Const("m002")),
                    Call("say_lit", Const(3), Const("m003")),
                    Call("idmessage_f2", Const("n001"))
                ),
                3
            },
            {
                "messages nested in branches and function bodies",
                Seq(
                    Op(AstNodeType.BRANCH, Var("a"), L(Seq(Call("idmessage", Const("m1")))), L(Seq())),
                    Define("f", [], [Call("idmessage", Const("m2")), Call("say_lit", Const(1), Const("m3"))])
                ),
                3
            },
            // Only the place after the kind names the call: the name further on, or alone in a tuple, is no message.
            {
                "the name in another place",
                Seq(
                    GValue.Tuple([K(AstNodeType.STORE_VARIABLE), GValue.String("line"), GValue.String("idmessage")]),
                    GValue.Tuple([GValue.String("idmessage")])
                ),
                0
            },
            { "a term with empty places", L(GValue.Tuple([K(AstNodeType.SEQUENCE), null!]), null!), 0 },
        };

    /// <summary>
    /// Compared inside Assert.True because that takes a message: a failing case then names its
    /// description, which Assert.Equal could not do.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_message_count_finds_every_message_call_of_a_script(string what, GValue script, int expected) =>
        Assert.True(ScenarioMessageCount.GetMessageCount(script) == expected, what);

    /// <summary>
    /// Children are added in the order given, which for a call node is the order of its arguments.
    /// </summary>
    private static VelloqAstNode Node(AstNodeType type, GValue value, params VelloqAstNode[] children)
    {
        var node = new VelloqAstNode { type = type, value = value };
        foreach (var child in children)
            node.AddChild(child);
        return node;
    }

    private static VelloqAstNode Text(string text) => Node(AstNodeType.LOAD_CONST, GValue.String(text));

    [Fact]
    public void The_tree_counts_add_the_message_texts_and_count_the_k_commands_at_any_depth()
    {
        // The same calls appear at the top level and inside an inner sequence, so a counter that
        // looked only at the root's children would fall short.
        var tree = new VelloqAst
        {
            root = Node(
                AstNodeType.SEQUENCE,
                GValue.Nil(),
                Node(AstNodeType.CALL_FUNCTION, GValue.String("message"), Text("あいう"), Text("ab")),
                Node(AstNodeType.CALL_FUNCTION, GValue.String("k")),
                Node(
                    AstNodeType.SEQUENCE,
                    GValue.Nil(),
                    // A constant that is no text adds nothing; a variable's name is no text of the message.
                    Node(
                        AstNodeType.CALL_FUNCTION,
                        GValue.String("message"),
                        Text("xyz"),
                        Node(AstNodeType.LOAD_CONST, GValue.Long(12345)),
                        Node(AstNodeType.LOAD_VARIABLE, GValue.String("ignored"))
                    ),
                    Node(AstNodeType.CALL_FUNCTION, GValue.String("k")),
                    Node(AstNodeType.CALL_FUNCTION, GValue.String("say"), Text("not a message call"))
                )
            ),
        };

        // "あいう" gives 3, "ab" 2 and "xyz" 3, together 8. Length is counted in characters and not
        // in bytes, and the text of the "say" call is left out.
        Assert.Equal(8, ScenarioMessageCount.GetTextLength(tree));
        // One "k" stands directly under the root and the other in the inner sequence.
        Assert.Equal(2, ScenarioMessageCount.GetTomeCount(tree));
        // A tree whose root was never set counts as empty and must not throw.
        Assert.Equal(0, ScenarioMessageCount.GetTextLength(new VelloqAst()));
        Assert.Equal(0, ScenarioMessageCount.GetTomeCount(new VelloqAst()));
    }
}
