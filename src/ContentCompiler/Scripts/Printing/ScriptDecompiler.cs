using System.Text;
using Velloq;

namespace ContentCompiler.Scripts.Printing;

/// <summary>
/// Writes a compiled document back as source, so that compiling the text gives the same bytes. Shapes
/// that the compiler never makes have no source form and are refused with <see cref="NotSupportedException"/>.
/// </summary>
public sealed partial class ScriptDecompiler
{
    const string INDENT = "    ";

    readonly ScriptEnvironment env = new();
    readonly StringBuilder text = new();
    bool messageMode;

    public static string Decompile(byte[] document)
    {
        var decompiler = new ScriptDecompiler();
        var root = VelloqGValueWriter.BinaryToTerm(document, decompiler.env);
        if (root.type == GValType.LIST)
            decompiler.Messages(root);
        else
            decompiler.Statements(
                Kind(root) == AstNodeType.SEQUENCE ? Element(root, 1).list : throw Unsupported(root),
                0
            );
        return decompiler.text.ToString();
    }

    /// <summary>
    /// The tag is an atom in element 0. Call this before Element or ListAt on a new node, since it
    /// also proves that the node is a non-empty tuple.
    /// </summary>
    static AstNodeType Kind(GValue node) =>
        node is { type: GValType.TUPLE, tuple_length: > 0 } && node.tuple[0].type == GValType.ATOM
            ? (AstNodeType)node.tuple[0].lval
            : throw Unsupported(node);

    static GValue Element(GValue node, int index) =>
        index < node.tuple_length ? node.tuple[index] : throw Unsupported(node);

    static List<GValue> ListAt(GValue node, int index) =>
        Element(node, index) is { type: GValType.LIST } list ? list.list : throw Unsupported(node);

    static string TextAt(GValue node, int index) =>
        Element(node, index) is { type: GValType.STRING } value ? value.sval : throw Unsupported(node);

    static NotSupportedException Unsupported(GValue node) => new($"no source form for {node}");

    void Line(int depth, string line) =>
        text.Append(string.Concat(Enumerable.Repeat(INDENT, depth))).Append(line).Append('\n');

    void Messages(GValue table)
    {
        messageMode = true;
        foreach (var entry in table.list)
        {
            if (entry is not { type: GValType.TUPLE, tuple_length: 2 } || entry.tuple[0].type != GValType.STRING)
                throw Unsupported(entry);
            var call = entry.tuple[1];
            if (Kind(call) != AstNodeType.CALL_FUNCTION || !Element(call, 1).Equals(Syntax.Parser.MESSAGE_COMMAND))
                throw Unsupported(call);
            var pieces = ListAt(call, 2).Select(p => Piece(p, 0));
            Line(0, string.Join(" ", new[] { "@" + MessageKey(entry.tuple[0].sval) }.Concat(pieces)));
        }
    }

    /// <summary>
    /// A key stays bare only if the lexer can read it back: a bare key ends at the first
    /// whitespace, and a leading quote would open a quoted key. So a1 is bare, while a key with a
    /// space and the empty key are quoted.
    /// </summary>
    static string MessageKey(string key) =>
        key.Length > 0 && key[0] != '"' && !key.Any(char.IsWhiteSpace) ? key : Quote(key, '"');

    // In a message a negative number is written as a constant, so that it is not read as a subtraction.
    string Piece(GValue node, int depth)
    {
        if (
            Kind(node) == AstNodeType.LOAD_CONST
            && Element(node, 1) is { type: GValType.LONG or GValType.FLOAT } number
            && IsNegative(number)
        )
            return "const " + Term(number);
        if (Kind(node) == AstNodeType.PATTERN_MATCH)
            throw Unsupported(node);
        return Expression(node, depth, 0);
    }

    /// <summary>
    /// float.IsNegative tests the sign bit, so -0.0 counts as negative although -0.0 &lt; 0 is
    /// false.
    /// </summary>
    static bool IsNegative(GValue number) =>
        number.type == GValType.LONG ? number.lval < 0 : float.IsNegative(number.fval);
}
