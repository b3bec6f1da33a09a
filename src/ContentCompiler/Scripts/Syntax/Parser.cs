/*
 * Keeps the position in the token list and supplies the helpers that the grammar methods are built
 * from. Peek looks without moving, the Accept methods move only on a match, and the Expect methods
 * throw when the token does not fit. ParseScript and ParseMessages are the entry points; both run
 * the shared index to the end token, so an instance serves one parse. IsMessageTable only peeks
 * and can be asked beforehand to choose between them.
 */
using Velloq;

namespace ContentCompiler.Scripts.Syntax;

/// <summary>
/// Builds syntax nodes from tokens. A script is a list of statements; a message table is a list of
/// entries, each an id and the pieces of its text. Atoms are numbered in <paramref name="env"/>.
/// </summary>
sealed partial class Parser(List<Token> tokens, ScriptEnvironment env)
{
    /// <summary>
    /// Receive loads this variable as the value each clause's pattern is matched against.
    /// </summary>
    public const string MESSAGE_VARIABLE = "__message__";
    public const string MESSAGE_COMMAND = "message";
    const string WILDCARD = "_";

    int index;
    bool messageMode;

    /// <summary>
    /// Looking past the end gives the last token again, so lookahead needs no bounds check. The
    /// list must hold at least one token, and the last must be the End token for AtEnd to become
    /// true.
    /// </summary>
    Token Peek(int ahead = 0) => tokens[Math.Min(index + ahead, tokens.Count - 1)];

    /// <summary>
    /// The index may run past the list; the clamp then keeps returning the last token.
    /// </summary>
    Token Advance() => tokens[Math.Min(index++, tokens.Count - 1)];

    bool AtEnd => Peek().Kind == TokenKind.End;

    bool Accept(string punct)
    {
        if (!Peek().Is(punct))
            return false;
        index++;
        return true;
    }

    bool AcceptWord(string word)
    {
        if (!Peek().IsWord(word))
            return false;
        index++;
        return true;
    }

    Token Expect(string punct, string what)
    {
        if (!Peek().Is(punct))
            throw Error(Peek(), $"expected '{punct}' {what}, found {Peek()}");
        return Advance();
    }

    Token ExpectKind(TokenKind kind, string what)
    {
        if (Peek().Kind != kind)
            throw Error(Peek(), $"expected {what}, found {Peek()}");
        return Advance();
    }

    static ScriptSyntaxException Error(Token at, string message) => new(at.Line, at.Column, message);

    public bool IsMessageTable => Peek().Kind == TokenKind.MessageKey;

    /// <summary>The statements of a script, as the root sequence.</summary>
    public VelloqAstNode ParseScript()
    {
        var root = new VelloqAstNode { line_number = 1, line_offset = 1 };
        while (!AtEnd)
            root.AddChild(Statement());
        return root;
    }

    /// <summary>The entries of a message table: (id, call of the message command).</summary>
    public List<(Token Key, VelloqAstNode Text)> ParseMessages()
    {
        // Set before the first Expression call and not reset afterwards.
        messageMode = true;
        var entries = new List<(Token, VelloqAstNode)>();
        while (!AtEnd)
        {
            var key = ExpectKind(TokenKind.MessageKey, "a message id starting with '@'");
            var call = Node(AstNodeType.CALL_FUNCTION, key, GValue.String(MESSAGE_COMMAND));
            // Pieces run up to the next id. Two ids in a row give the first a call without
            // arguments, and repeated ids are kept as separate entries in source order.
            while (!AtEnd && Peek().Kind != TokenKind.MessageKey)
                call.AddChild(Expression());
            entries.Add((key, call));
        }
        return entries;
    }

    static VelloqAstNode Node(AstNodeType type, Token at, GValue value = null)
    {
        var node = new VelloqAstNode
        {
            type = type,
            line_number = at.Line,
            line_offset = at.Column,
        };
        // Without a value argument the node keeps the value it was constructed with.
        if (value != null)
            node.value = value;
        return node;
    }

    static VelloqAstNode With(VelloqAstNode node, List<VelloqAstNode> children) => With(node, children.ToArray());

    static VelloqAstNode With(VelloqAstNode node, params VelloqAstNode[] children)
    {
        foreach (var child in children)
            node.AddChild(child);
        return node;
    }

    GValue NamedAtom(string name) =>
        new()
        {
            type = GValType.ATOM,
            sval = name,
            lval = env.atom_table.Register(name),
        };
}
