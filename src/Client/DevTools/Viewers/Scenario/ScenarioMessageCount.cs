using Velloq;

/// <summary>Counts in a scenario's script: its messages, and, over its syntax tree, its text length and its "k" commands.</summary>
public static class ScenarioMessageCount
{
    // The message command, and the shared scenes' functions "say" and "say_lit" that wrap it after the speaker's
    // name: the story scripts show their lines through them, so a count of the bare command alone would find none.
    private static readonly string[] MessageCommands = ["idmessage", "say", "say_lit"];
    private const string TextCommand = "message";
    private const string TomeCommand = "k";

    /// <summary>The messages of a compiled script: each tuple whose second element names a message command.</summary>
    public static int GetMessageCount(GValue ast)
    {
        var count = 0;
        var stack = new Stack<GValue>();
        stack.Push(ast);
        while (stack.Count > 0)
        {
            var value = stack.Pop();
            // The compiler leaves a term's empty places (an absent element, a tuple or list without storage) as none:
            // they hold nothing to count.
            if (value == null)
            {
                continue;
            }
            if (value.type == GValType.TUPLE && value.tuple != null)
            {
                var length = Math.Min(value.tuple_length, value.tuple.Length);
                if (length > 1 && Array.IndexOf(MessageCommands, value.tuple[1]?.sval) >= 0)
                {
                    count++;
                }
                for (var i = length - 1; i >= 0; i--)
                {
                    stack.Push(value.tuple[i]);
                }
            }
            else if (value.type == GValType.LIST && value.list != null)
            {
                for (var i = value.list.Count - 1; i >= 0; i--)
                {
                    stack.Push(value.list[i]);
                }
            }
        }
        return count;
    }

    /// <summary>The length of every text that a message call of the tree shows.</summary>
    public static int GetTextLength(VelloqAst ast) =>
        Calls(ast, TextCommand)
            .Sum(node =>
                node.children.Where(child => child.type == AstNodeType.LOAD_CONST)
                    .Sum(child => child.value?.sval?.Length ?? 0)
            );

    /// <summary>The "k" commands of the tree.</summary>
    public static int GetTomeCount(VelloqAst ast) => Calls(ast, TomeCommand).Count();

    private static IEnumerable<VelloqAstNode> Calls(VelloqAst ast, string name)
    {
        var stack = new Stack<VelloqAstNode>();
        // A tree given no root (nothing was parsed into it) holds no calls.
        if (ast?.root != null)
        {
            stack.Push(ast.root);
        }
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (node.type == AstNodeType.CALL_FUNCTION && node.value?.sval == name)
            {
                yield return node;
            }
            foreach (var child in node.children)
            {
                stack.Push(child);
            }
        }
    }
}
