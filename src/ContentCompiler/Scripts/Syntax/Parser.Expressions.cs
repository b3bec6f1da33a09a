/*
 * Parses expressions by recursive descent, with one method for each level of binding strength.
 * From loosest to tightest these are or, and, ==, ++, then + and -, then * / %, then a signed
 * number, then primaries. Each level reads its operands through the next tighter one, and Primary
 * comes back to Expression inside brackets, so nesting has no fixed depth. Constants after const
 * take a separate path through Term, which builds values instead of nodes. The methods share the
 * parser's token position, so the order in which they consume tokens is part of the grammar.
 */
using Velloq;

namespace ContentCompiler.Scripts.Syntax;

sealed partial class Parser
{
    static readonly Dictionary<string, AstNodeType> Additive = new()
    {
        ["+"] = AstNodeType.ADD,
        ["-"] = AstNodeType.SUBTRACT,
    };

    static readonly Dictionary<string, AstNodeType> Multiplicative = new()
    {
        ["*"] = AstNodeType.MULTIPLY,
        ["/"] = AstNodeType.DIVIDE,
        ["%"] = AstNodeType.REMAIN,
    };

    VelloqAstNode Expression() => Or();

    VelloqAstNode Or()
    {
        var left = And();
        // Arguments are evaluated from left to right, so Advance takes the operator before And
        // reads the right operand. The loop groups to the left: a or b or c becomes (a or b) or c.
        // The other binary levels work the same way, except Concat.
        while (Peek().IsWord("or"))
            left = With(Node(AstNodeType.OR, Advance()), left, And());
        return left;
    }

    VelloqAstNode And()
    {
        var left = Equality();
        while (Peek().IsWord("and"))
            left = With(Node(AstNodeType.AND, Advance()), left, Equality());
        return left;
    }

    VelloqAstNode Equality()
    {
        var left = Concat();
        while (Peek().Is("=="))
            left = With(Node(AstNodeType.COMPARE, Advance()), left, Concat());
        return left;
    }

    // a ++ b ++ c is one node that joins all three lists.
    VelloqAstNode Concat()
    {
        var first = Sum();
        if (!Peek().Is("++"))
            return first;
        // Peek only lends the node its position; the loop below consumes this first ++ itself. For
        // a ++ b ++ c the children become a, b and c.
        var cons = With(Node(AstNodeType.CONS, Peek()), first);
        while (Accept("++"))
            cons.AddChild(Sum());
        return cons;
    }

    VelloqAstNode Sum() => Binary(Product, Additive);

    VelloqAstNode Product() => Binary(Unary, Multiplicative);

    VelloqAstNode Binary(Func<VelloqAstNode> operand, Dictionary<string, AstNodeType> operators)
    {
        var left = operand();
        // The kind is tested first because a quoted text "+" has the same Text as the operator.
        // Grouping is to the left, so 10 - 3 - 2 is (10 - 3) - 2.
        while (Peek().Kind == TokenKind.Punct && operators.TryGetValue(Peek().Text, out var kind))
            left = With(Node(kind, Advance()), left, operand());
        return left;
    }

    // A minus sign directly before a number is part of the number.
    VelloqAstNode Unary()
    {
        // Reached only where an operand is due. In 5 -3 the minus has already been taken by Binary
        // as a subtraction, while 5 - -3 subtracts -3. A minus before anything but a number goes
        // to Primary, which refuses it.
        if (!Peek().Is("-") || Peek(1).Kind is not (TokenKind.Integer or TokenKind.Float))
            return Primary();
        var sign = Advance();
        var number = Advance();
        if (number.Kind == TokenKind.Float)
            return Node(AstNodeType.LOAD_CONST, sign, GValue.Float(-number.Float));
        // Negated while still a long: 2147483648 becomes -2147483648, which fits an int.
        return Node(AstNodeType.LOAD_CONST, sign, GValue.Long((int)-number.Integer));
    }

    VelloqAstNode Primary()
    {
        var at = Peek();
        switch (at.Kind)
        {
            case TokenKind.Integer:
                Advance();
                // The lexer lets 2147483648 through for the negative case; without a sign it is
                // too large and is refused here.
                if (at.Integer > int.MaxValue)
                    throw Error(at, $"the number {at.Text} does not fit in 32 bits");
                return Node(AstNodeType.LOAD_CONST, at, GValue.Long((int)at.Integer));
            case TokenKind.Float:
                Advance();
                return Node(AstNodeType.LOAD_CONST, at, GValue.Float(at.Float));
            case TokenKind.Text:
                Advance();
                return Node(AstNodeType.LOAD_CONST, at, GValue.String(at.Text));
            case TokenKind.QuotedAtom:
                Advance();
                // A quoted atom gives a LOAD_ATOM node holding a string, unlike a bare word or
                // const 'x', which give LOAD_CONST with an atom value.
                return Node(AstNodeType.LOAD_ATOM, at, GValue.String(at.Text));
            case TokenKind.Macro:
                Advance();
                return Node(AstNodeType.MACRO, at, GValue.String(at.Text));
            case TokenKind.Variable:
                Advance();
                return Node(AstNodeType.LOAD_VARIABLE, at, GValue.String(at.Text));
            case TokenKind.Word:
                return WordExpression();
        }
        if (Accept("{"))
            return With(Node(AstNodeType.LOAD_TUPLE, at), Elements("}"));
        if (Accept("["))
            return ListExpression(at);
        if (Accept("("))
        {
            // The parentheses leave no node of their own; the grouping lives in the shape of the
            // tree. In (1 + 2) * 3 the ADD node becomes a child of MULTIPLY.
            var inner = MatchOr(Expression());
            Expect(")", "to close the parenthesis");
            return inner;
        }
        throw Error(at, $"expected an expression, found {at}");
    }

    VelloqAstNode WordExpression()
    {
        var at = Advance();
        if (at.Text == "const")
            return Node(AstNodeType.LOAD_CONST, at, Term());
        if (at.Text == "fun")
            return Lambda(at);
        // Must come after the tests for const and fun, which are in the keyword set themselves.
        if (Keywords.All.Contains(at.Text))
            throw Error(at, $"'{at.Text}' is a keyword here; write the atom as const '{at.Text}'");
        if (Peek().Is("(") && Adjacent(at, Peek()))
            return With(Node(AstNodeType.CALL_FUNCTION, at, GValue.String(at.Text)), Arguments());
        // Looks three tokens ahead before consuming any, so if this is not a call the colon stays
        // for the caller. For a:b(X) the call's key is the list of the strings a and b, where a
        // plain call has a single string.
        if (Peek().Is(":") && Peek(1).Kind == TokenKind.Word && Peek(2).Is("(") && Adjacent(Peek(1), Peek(2)))
        {
            Advance();
            var function = Advance();
            var key = GValue.List(new[] { GValue.String(at.Text), GValue.String(function.Text) });
            return With(Node(AstNodeType.CALL_FUNCTION, at, key), Arguments());
        }
        // In a message text a bare word is a command without arguments, such as r for a line break.
        if (messageMode)
            return Node(AstNodeType.CALL_FUNCTION, at, GValue.String(at.Text));
        // Outside message texts a bare word stands for the atom of that name.
        return Node(AstNodeType.LOAD_CONST, at, NamedAtom(at.Text));
    }

    // A call is written with its parenthesis right after the name; with a space between, the word stands alone.
    static bool Adjacent(Token name, Token next) =>
        next.Line == name.Line && next.Column == name.Column + name.Text.Length;

    VelloqAstNode Lambda(Token at)
    {
        // The parameters are parsed as ordinary expressions and kept in args, while the body
        // becomes the children. No adjacency is asked for, so a space after fun is allowed.
        var lambda = Node(AstNodeType.LAMBDA, at);
        lambda.args = Arguments().ToArray();
        return With(lambda, Block());
    }

    // [a, b] is a list; [a, b | T] puts a and b in front of the list T.
    VelloqAstNode ListExpression(Token at)
    {
        var heads = new List<VelloqAstNode>();
        if (!Accept("]"))
        {
            do heads.Add(Expression());
            while (Accept(","));
            if (Accept("|"))
            {
                var tail = Expression();
                Expect("]", "to close the list");
                // [1, 2 | T] becomes CONS over the list [1, 2] and T, the same shape as [1, 2] ++
                // T. At least one head is needed, since [ | T] fails when the first element is
                // read.
                return With(Node(AstNodeType.CONS, at), With(Node(AstNodeType.LOAD_LIST, at), heads), tail);
            }
            Expect("]", "to close the list");
        }
        return With(Node(AstNodeType.LOAD_LIST, at), heads);
    }

    /// <summary>
    /// Consumes the opening parenthesis itself, so callers must leave it in place; Elements expects
    /// its opening sign to be gone already.
    /// </summary>
    List<VelloqAstNode> Arguments()
    {
        Expect("(", "to open the arguments");
        return Elements(")");
    }

    List<VelloqAstNode> Elements(string close)
    {
        var elements = new List<VelloqAstNode>();
        if (Accept(close))
            return elements;
        // A comma must be followed by another element, so a trailing comma as in (a, ) is an
        // error.
        do elements.Add(Expression());
        while (Accept(","));
        Expect(close, "to close the list of elements");
        return elements;
    }

    /// <summary>A constant term: numbers, texts, atoms (bare or quoted), nil, tuples and lists of terms.</summary>
    GValue Term()
    {
        var at = Advance();
        switch (at.Kind)
        {
            // A larger integer matches no case and ends at the error below; 2147483648 is accepted
            // only after a minus.
            case TokenKind.Integer when at.Integer <= int.MaxValue:
                return GValue.Long((int)at.Integer);
            case TokenKind.Float:
                return GValue.Float(at.Float);
            case TokenKind.Text:
                return GValue.String(at.Text);
            case TokenKind.QuotedAtom:
                return NamedAtom(at.Text);
            case TokenKind.Word when at.Text == "nil":
                return GValue.Nil();
            // A keyword is refused when bare, so the atom if has to be written const 'if'.
            case TokenKind.Word when !Keywords.All.Contains(at.Text):
                return NamedAtom(at.Text);
        }
        if (at.Is("-") && Peek().Kind is TokenKind.Integer or TokenKind.Float)
        {
            var number = Advance();
            return number.Kind == TokenKind.Float ? GValue.Float(-number.Float) : GValue.Long((int)-number.Integer);
        }
        if (at.Is("{"))
            return GValue.Tuple(Terms("}").ToArray());
        if (at.Is("["))
            return GValue.List(Terms("]"));
        throw Error(at, $"expected a constant, found {at}");
    }

    /// <summary>
    /// Each element goes through Term again, so a constant is constant at every depth: const [1, X]
    /// fails at the variable X. The opening bracket must already be consumed.
    /// </summary>
    List<GValue> Terms(string close)
    {
        var terms = new List<GValue>();
        if (Accept(close))
            return terms;
        do terms.Add(Term());
        while (Accept(","));
        Expect(close, "to close the constant");
        return terms;
    }
}
