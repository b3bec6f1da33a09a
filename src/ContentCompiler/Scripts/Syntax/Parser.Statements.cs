/*
 * Parses the statement forms of a script by recursive descent. Statement peeks at the next token
 * and hands over to the method for that keyword, or reads an expression when no keyword fits. Each
 * method starts on its own first token and leaves the shared position just past its statement,
 * which is where the next one begins. Block and Sequence call back into Statement for nested
 * bodies. Nodes carry the position of a source token, and the first error throws, so no partial
 * tree is returned.
 */
using Velloq;

namespace ContentCompiler.Scripts.Syntax;

sealed partial class Parser
{
    /// <summary>
    /// Keywords count only as the first token of a statement. A word that matches no case drops out
    /// of the switch and is read as an expression.
    /// </summary>
    VelloqAstNode Statement()
    {
        var at = Peek();
        if (at.Kind == TokenKind.MessageKey)
            throw Error(at, "message entries belong in a message table, which holds nothing else");
        // Two tokens are needed to decide, since a variable can also open an expression or a
        // pattern: "X := 1" goes to Force, "X = 1" to MatchOr below.
        if (at.Kind == TokenKind.Variable && Peek(1).Is(":="))
            return Force();
        if (at.Kind == TokenKind.Word)
            switch (at.Text)
            {
                case "fn":
                    return Function();
                case "if":
                    return If();
                case "loop":
                    Advance();
                    return With(Node(AstNodeType.LOOP, at), Block());
                case "receive":
                    return Receive();
                case "let":
                    return Let();
                case "return":
                    return Return();
                case "send":
                    Advance();
                    return With(Node(AstNodeType.SEND, at), Arguments());
                case "exit":
                    Advance();
                    return With(Node(AstNodeType.EXIT, at), Arguments());
                case "crash":
                    Advance();
                    return Node(
                        AstNodeType.CRASH,
                        at,
                        GValue.String(ExpectKind(TokenKind.Text, "the reason as a text").Text)
                    );
                case "define":
                    return Define();
                case "import":
                    return Import();
                case "module":
                    Advance();
                    var module = GValue.String(ExpectKind(TokenKind.Word, "a module name").Text);
                    // The name goes into the second child; the first is a constant given no value
                    // here. Define lays out its node the same way, with its operands from the
                    // second child on.
                    return With(
                        Node(AstNodeType.MACRO_MODULE, at),
                        Node(AstNodeType.LOAD_CONST, at),
                        Node(AstNodeType.LOAD_CONST, at, module)
                    );
                case "note":
                    Advance();
                    return Node(
                        AstNodeType.COMMENT,
                        at,
                        GValue.String(ExpectKind(TokenKind.Text, "the note as a text").Text)
                    );
                case "heading":
                    Advance();
                    return Node(
                        AstNodeType.HASHIRA,
                        at,
                        GValue.String(ExpectKind(TokenKind.Text, "the heading as a text").Text)
                    );
                case "apply":
                    return Apply();
            }
        return MatchOr(Expression());
    }

    // An expression followed by '=' is a pattern matched against the expression after it.
    VelloqAstNode MatchOr(VelloqAstNode left)
    {
        // Without '=' the expression comes back unchanged, so callers can wrap any expression in
        // this call. The right side is a plain Expression, so one call builds at most one match.
        if (!Peek().Is("="))
            return left;
        var at = Advance();
        return With(Node(AstNodeType.PATTERN_MATCH, at), left, Expression());
    }

    /// <summary>
    /// Reads '{', statements and '}', with no separator between statements. An empty block gives an
    /// empty list.
    /// </summary>
    List<VelloqAstNode> Block()
    {
        Expect("{", "to open a block");
        var statements = new List<VelloqAstNode>();
        while (!Peek().Is("}"))
        {
            // Checked before each statement so that a missing '}' is reported as such, not as a
            // bad statement at the end token.
            if (AtEnd)
                throw Error(Peek(), "the block is not closed with '}'");
            statements.Add(Statement());
        }
        Advance();
        return statements;
    }

    /// <summary>
    /// The token only supplies the position. Callers pass Peek(), which is evaluated before Block
    /// consumes the '{', so the node points at the brace.
    /// </summary>
    VelloqAstNode Sequence(Token at) => With(Node(AstNodeType.SEQUENCE, at), Block().ToArray());

    /// <summary>
    /// Builds DEFINE_FUNCTION around one SEQUENCE that carries the name, the parameters, the
    /// optional guard and the body. With the parameters A and a constant, the children are a store
    /// to "A", a store to "_", then the body's statements, and arity_count is 2.
    /// </summary>
    VelloqAstNode Function()
    {
        var at = Advance();
        var name = ExpectKind(TokenKind.Word, "the function name");
        var parameters = Arguments();
        var head = Node(AstNodeType.SEQUENCE, name, GValue.String(name.Text));
        // The full parameter nodes are kept here because the stores below record only variable
        // names; a constant or pattern would otherwise be lost.
        head.args = parameters.ToArray();
        if (AcceptWord("when"))
            head.guard = Expression();
        // The body starts by taking its arguments off the argument stack, where the call put them.
        foreach (var parameter in parameters)
        {
            // A parameter that is no plain variable still gets a store, under the wildcard, so
            // there is one store per argument and the later ones keep their places.
            var variable = parameter.type == AstNodeType.LOAD_VARIABLE ? parameter.value.sval : WILDCARD;
            head.AddChild(Node(AstNodeType.STORE_VARIABLE_FROM_ARGS, name, GValue.String(variable)));
        }
        foreach (var statement in Block())
            head.AddChild(statement);
        var definition = With(Node(AstNodeType.DEFINE_FUNCTION, at), head);
        definition.arity_count = parameters.Count;
        return definition;
    }

    /// <summary>
    /// The BRANCH node's children alternate between condition and body: if, elif and else together
    /// give six children. Keep them in pairs when adding a form.
    /// </summary>
    VelloqAstNode If()
    {
        var branch = Node(AstNodeType.BRANCH, Advance());
        // Arguments are evaluated left to right, so Condition has consumed its tokens by the time
        // Peek() supplies the body's position.
        With(branch, Condition(), Sequence(Peek()));
        while (Peek().IsWord("elif") || Peek().IsWord("else"))
        {
            var at = Advance();
            // An else becomes a COMPARE_SEQUENCE with no children, a list of conditions with none
            // to fail, which keeps the pairs intact.
            var condition = at.Text == "else" ? Node(AstNodeType.COMPARE_SEQUENCE, at) : Condition();
            With(branch, condition, Sequence(Peek()));
            // Nothing may follow else in the same chain; a later elif is left for the next
            // statement.
            if (at.Text == "else")
                break;
        }
        return branch;
    }

    // A comparison, or 'match' and conditions that must all hold.
    VelloqAstNode Condition()
    {
        var at = Peek();
        if (AcceptWord("match"))
            return With(Node(AstNodeType.COMPARE_SEQUENCE, at), Conditions().ToArray());
        var condition = Expression();
        // The check runs on the finished node, after the whole expression is read, while the error
        // points at its first token. A bare variable or call is refused here, though it may stand
        // inside 'match'.
        if (condition.type != AstNodeType.COMPARE)
            throw Error(at, "a condition is a comparison with '==', or 'match' and conditions");
        return condition;
    }

    /// <summary>
    /// Reads at least one condition, and another after each comma, so a trailing comma is not
    /// accepted. Each may be a pattern match or any expression.
    /// </summary>
    List<VelloqAstNode> Conditions()
    {
        var conditions = new List<VelloqAstNode>();
        do conditions.Add(MatchOr(Expression()));
        while (Accept(","));
        return conditions;
    }

    /// <summary>
    /// Builds RECEIVE around a BRANCH with the same condition and body pairs as If. The clause "X,
    /// Y == 1 -&gt; { }" gets a COMPARE_SEQUENCE of two children: X matched against the message
    /// variable, then the comparison.
    /// </summary>
    VelloqAstNode Receive()
    {
        var at = Advance();
        var clauses = Node(AstNodeType.BRANCH, at);
        Expect("{", "to open the clauses");
        while (!Accept("}"))
        {
            if (AtEnd)
                throw Error(Peek(), "the receive is not closed with '}'");
            var clauseAt = Peek();
            if (AcceptWord("after"))
            {
                var timeout = Expression();
                // Only a literal passes: the node must already be a constant of type LONG, so a
                // variable or a fraction is refused while parsing.
                if (timeout.type != AstNodeType.LOAD_CONST || timeout.value.type != GValType.LONG)
                    throw Error(clauseAt, "the time-out of 'after' is a whole number of evaluations");
                Expect("->", "before the time-out body");
                With(clauses, With(Node(AstNodeType.AFTER, clauseAt), timeout), Sequence(Peek()));
                // This consumes the closing brace itself, so the loop has to be left here; its own
                // Accept would look for a second one.
                Expect("}", "after the time-out clause, which comes last");
                break;
            }
            var message = Node(AstNodeType.LOAD_VARIABLE, clauseAt, GValue.String(MESSAGE_VARIABLE));
            var condition = With(
                Node(AstNodeType.COMPARE_SEQUENCE, clauseAt),
                With(Node(AstNodeType.PATTERN_MATCH, clauseAt), Expression(), message)
            );
            // Further conditions come after the message pattern, in source order.
            while (Accept(","))
                condition.AddChild(MatchOr(Expression()));
            Expect("->", "before the clause body");
            With(clauses, condition, Sequence(Peek()));
        }
        return With(Node(AstNodeType.RECEIVE, at), clauses);
    }

    /// <summary>
    /// Differs from Force in the node type, STORE_VARIABLE, and in taking '=' after a keyword.
    /// </summary>
    VelloqAstNode Let()
    {
        var at = Advance();
        var name = ExpectKind(TokenKind.Variable, "a variable name");
        Expect("=", "after the variable");
        return With(Node(AstNodeType.STORE_VARIABLE, at, GValue.String(name.Text)), Expression());
    }

    VelloqAstNode Force()
    {
        var name = Advance();
        // Skips the ':=' unchecked, because Statement has already seen it. Call this only after
        // that test.
        Advance();
        return With(Node(AstNodeType.STORE_VARIABLE_FORCE, name, GValue.String(name.Text)), Expression());
    }

    /// <summary>
    /// Gives three shapes: a bare return holds nil as its value, "return const" holds the constant
    /// as its value, and any other return holds its expression as a child.
    /// </summary>
    VelloqAstNode Return()
    {
        var at = Advance();
        // A bare return is recognised only before '}' or at the end of the script. Anywhere else,
        // what follows is read as the returned value.
        if (Peek().Is("}") || AtEnd)
            return Node(AstNodeType.RETURN, at, GValue.Nil());
        if (AcceptWord("const"))
        {
            var constant = Term();
            // A list headed by a tuple would be taken for the expression form when the script runs.
            if (constant is { type: GValType.LIST, list: [{ type: GValType.TUPLE }, ..] })
                throw Error(at, "return const cannot give a list that starts with a tuple; return it as an expression");
            return Node(AstNodeType.RETURN, at, constant);
        }
        return With(Node(AstNodeType.RETURN, at), Expression());
    }

    VelloqAstNode Define()
    {
        var at = Advance();
        // Both token kinds are taken, so a macro name may be written like a word or like a
        // variable.
        var name = Peek().Kind is TokenKind.Word or TokenKind.Variable
            ? Advance()
            : throw Error(Peek(), "expected a macro name");
        var text = ExpectKind(TokenKind.Text, "the macro's text");
        return With(
            Node(AstNodeType.MACRO_DEFINE, at),
            Node(AstNodeType.LOAD_CONST, at),
            Node(AstNodeType.LOAD_CONST, name, GValue.String(name.Text)),
            Node(AstNodeType.LOAD_CONST, text, GValue.String(text.Text))
        );
    }

    VelloqAstNode Import()
    {
        var at = Advance();
        var first = ExpectKind(TokenKind.Text, "the module name as a text");
        Expect(",", "between the two texts");
        var second = ExpectKind(TokenKind.Text, "a second text");
        // Unlike Define, there is no leading constant: the two texts are the first and second
        // child.
        return With(
            Node(AstNodeType.MACRO_IMPORT, at),
            Node(AstNodeType.LOAD_CONST, first, GValue.String(first.Text)),
            Node(AstNodeType.LOAD_CONST, second, GValue.String(second.Text))
        );
    }

    /// <summary>
    /// The first child loads the variable that holds the function; the arguments follow in order,
    /// so argument n is child n when counting from zero at the callee.
    /// </summary>
    VelloqAstNode Apply()
    {
        var at = Advance();
        var callee = ExpectKind(TokenKind.Variable, "the variable holding the function");
        var node = With(
            Node(AstNodeType.APPLY, at),
            Node(AstNodeType.LOAD_VARIABLE, callee, GValue.String(callee.Text))
        );
        return With(node, Arguments().ToArray());
    }
}
