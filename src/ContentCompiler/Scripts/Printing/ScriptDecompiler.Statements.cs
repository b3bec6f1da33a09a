/*
 * Prints statement nodes as indented source lines, with Statement choosing the form by node kind
 * and nested bodies recursing one level deeper. Conditions, values and arguments are handed to
 * Expression, while Match writes pattern matches bare where the syntax allows it. Function, Branch
 * and Receive check the layout of their node and throw on anything the source syntax cannot
 * express. Details that the source leaves implicit, such as argument-taking stores and the
 * received message's variable, are verified and then left out.
 */
using Velloq;

namespace ContentCompiler.Scripts.Printing;

public sealed partial class ScriptDecompiler
{
    /// <summary>
    /// The variable a receive clause matches its pattern against. It is required in the tree but
    /// never printed.
    /// </summary>
    const string MESSAGE_VARIABLE = "__message__";

    void Statements(List<GValue> statements, int depth)
    {
        foreach (var statement in statements)
            Statement(statement, depth);
    }

    void Block(string head, GValue sequence, int depth)
    {
        // The kind is checked before the head is written, so a body that is not a sequence is
        // refused before its opening line.
        if (Kind(sequence) != AstNodeType.SEQUENCE)
            throw Unsupported(sequence);
        Line(depth, head + " {");
        Statements(ListAt(sequence, 1), depth + 1);
        Line(depth, "}");
    }

    void Statement(GValue node, int depth)
    {
        switch (Kind(node))
        {
            case AstNodeType.DEFINE_FUNCTION:
                Function(node, depth);
                return;
            case AstNodeType.BRANCH:
                Branch(node, depth);
                return;
            case AstNodeType.LOOP:
                Line(depth, "loop {");
                Statements(ListAt(node, 1), depth + 1);
                Line(depth, "}");
                return;
            case AstNodeType.RECEIVE:
                Receive(node, depth);
                return;
            case AstNodeType.STORE_VARIABLE:
                // The two stores need different spellings: STORE_VARIABLE is let,
                // STORE_VARIABLE_FORCE is :=. Both take exactly one value.
                Line(depth, $"let {Variable(TextAt(node, 1))} = {Expression(Single(node, 2), depth, 0)}");
                return;
            case AstNodeType.STORE_VARIABLE_FORCE:
                Line(depth, $"{Variable(TextAt(node, 1))} := {Expression(Single(node, 2), depth, 0)}");
                return;
            case AstNodeType.RETURN:
                Line(depth, Return(node, depth));
                return;
            case AstNodeType.SEND:
                Line(depth, "send" + Arguments(ListAt(node, 1), depth));
                return;
            case AstNodeType.EXIT:
                Line(depth, "exit" + Arguments(ListAt(node, 1), depth));
                return;
            case AstNodeType.CRASH:
                Line(depth, "crash " + Quote(TextAt(node, 1), '"'));
                return;
            case AstNodeType.MACRO_DEFINE:
                Line(depth, $"define {MacroName(TextAt(node, 1))} {Quote(TextAt(node, 2), '"')}");
                return;
            case AstNodeType.MACRO_IMPORT:
                Line(depth, $"import {Quote(TextAt(node, 1), '"')}, {Quote(TextAt(node, 2), '"')}");
                return;
            case AstNodeType.MACRO_MODULE:
                Line(depth, "module " + Word(TextAt(node, 1)));
                return;
            case AstNodeType.COMMENT:
                Line(depth, "note " + Quote(TextAt(node, 1), '"'));
                return;
            case AstNodeType.HASHIRA:
                Line(depth, "heading " + Quote(TextAt(node, 1), '"'));
                return;
            case AstNodeType.APPLY:
                Apply(node, depth);
                return;
        }
        // Kinds without a case above are expressions used as statements. A match goes directly to
        // Match, since Expression would add parentheses that are not needed here.
        var expression = Kind(node) == AstNodeType.PATTERN_MATCH ? Match(node, depth) : Expression(node, depth, 0);
        // A leading minus would join the statement before it as a subtraction.
        Line(depth, expression.StartsWith('-') ? "(" + expression + ")" : expression);
    }

    /// <summary>
    /// Returns the sole element of the list at index; an empty list or a longer one is refused.
    /// </summary>
    static GValue Single(GValue node, int index) => ListAt(node, index) is [var only] ? only : throw Unsupported(node);

    string Return(GValue node, int depth)
    {
        var value = Element(node, 1);
        // The operand has two layouts: a list starting with a tuple holds an expression node,
        // anything else is a plain constant. A constant node of 5 prints "return 5", while a bare
        // 5 prints "return const 5".
        if (value is { type: GValType.LIST, list: [{ type: GValType.TUPLE }, ..] })
        {
            // After return, a leading const would be read as the constant form.
            var expression = Expression(Single(node, 1), depth, 0);
            return "return " + (expression.StartsWith("const ") ? "(" + expression + ")" : expression);
        }
        return "return const " + Term(value);
    }

    void Function(GValue node, int depth)
    {
        var name = Word(TextAt(node, 1));
        var parameters = ListAt(node, 3);
        var body =
            ListAt(node, 4) is [var sequence] && Kind(sequence) == AstNodeType.SEQUENCE
                ? ListAt(sequence, 1)
                : throw Unsupported(node);
        // The recorded arity must agree with the parameter list, and the body must be at least as
        // long, or body[i] below would run past its end.
        if (
            Element(node, 2) is not { type: GValType.LONG } arity
            || arity.lval != parameters.Count
            || body.Count < parameters.Count
        )
            throw Unsupported(node);
        // The compiler starts every body by taking the arguments; the source does not show that.
        for (var i = 0; i < parameters.Count; i++)
        {
            // A parameter that is not a variable is expected to be taken under the name "_". For
            // (X, 1) the body must therefore start with stores to X and _, in that order.
            var expected = Kind(parameters[i]) == AstNodeType.LOAD_VARIABLE ? TextAt(parameters[i], 1) : "_";
            if (Kind(body[i]) != AstNodeType.STORE_VARIABLE_FROM_ARGS || TextAt(body[i], 1) != expected)
                throw Unsupported(node);
        }
        // A guard is optional, but more than one expression has no source form.
        var guard = ListAt(node, 5) switch
        {
            [] => "",
            [var only] => " when " + Expression(only, depth, 0),
            _ => throw Unsupported(node),
        };
        Line(depth, $"fn {name}{Arguments(parameters, depth)}{guard} {{");
        // Drops the argument-taking stores verified above, so only the statements a reader would
        // write remain.
        Statements(body.Skip(parameters.Count).ToList(), depth + 1);
        Line(depth, "}");
    }

    void Branch(GValue node, int depth)
    {
        // Conditions and bodies alternate in one flat list, so its length must be even and the
        // loop moves by two.
        var pairs = ListAt(node, 1);
        if (pairs.Count == 0 || pairs.Count % 2 != 0)
            throw Unsupported(node);
        for (var i = 0; i < pairs.Count; i += 2)
        {
            var word = i == 0 ? "if" : "elif";
            var condition = pairs[i];
            var last = i + 2 == pairs.Count;
            // An empty COMPARE_SEQUENCE means else, accepted only as the last pair and never as
            // the first. With six entries, index 0 is if, index 2 is elif, and index 4 is else
            // when its sequence is empty, otherwise another elif.
            string head = Kind(condition) switch
            {
                AstNodeType.COMPARE => $"{word} {Expression(condition, depth, 0)}",
                AstNodeType.COMPARE_SEQUENCE when i > 0 && last && ListAt(condition, 1).Count == 0 => "else",
                AstNodeType.COMPARE_SEQUENCE when ListAt(condition, 1).Count > 0 =>
                    $"{word} match {Conditions(ListAt(condition, 1), depth)}",
                _ => throw Unsupported(condition),
            };
            var body = pairs[i + 1];
            if (Kind(body) != AstNodeType.SEQUENCE)
                throw Unsupported(body);
            // Each later head also closes the block before it, as in "} elif"; the line after the
            // loop closes the final one.
            Line(depth, (i == 0 ? "" : "} ") + head + " {");
            Statements(ListAt(body, 1), depth + 1);
        }
        Line(depth, "}");
    }

    /// <summary>
    /// Commas separate the conditions, so matches can stand without parentheses here.
    /// </summary>
    string Conditions(IEnumerable<GValue> conditions, int depth) =>
        string.Join(
            ", ",
            conditions.Select(c => Kind(c) == AstNodeType.PATTERN_MATCH ? Match(c, depth) : Expression(c, depth, 0))
        );

    void Receive(GValue node, int depth)
    {
        // The clauses sit in a single BRANCH node as alternating conditions and bodies. Unlike an
        // if, a receive may have none.
        var clauses =
            ListAt(node, 1) is [var branch] && Kind(branch) == AstNodeType.BRANCH
                ? ListAt(branch, 1)
                : throw Unsupported(node);
        if (clauses.Count % 2 != 0)
            throw Unsupported(node);
        Line(depth, "receive {");
        for (var i = 0; i < clauses.Count; i += 2)
            Block(ReceiveClause(clauses[i], i + 2 == clauses.Count, depth + 1), clauses[i + 1], depth + 1);
        Line(depth, "}");
    }

    string ReceiveClause(GValue condition, bool last, int depth)
    {
        // A timeout is valid only as the final clause; anywhere else it falls through to the
        // sequence check below and is refused.
        if (Kind(condition) == AstNodeType.AFTER && last)
        {
            var timeout = Single(condition, 1);
            // Only an integer constant is accepted, so 500 gives "after 500 ->".
            if (Kind(timeout) != AstNodeType.LOAD_CONST || Element(timeout, 1).type != GValType.LONG)
                throw Unsupported(condition);
            return $"after {Expression(timeout, depth, 0)} ->";
        }
        var items =
            Kind(condition) == AstNodeType.COMPARE_SEQUENCE ? ListAt(condition, 1) : throw Unsupported(condition);
        if (items.Count == 0 || Kind(items[0]) != AstNodeType.PATTERN_MATCH)
            throw Unsupported(condition);
        var match = ListAt(items[0], 1);
        // The first condition must match a pattern against the message variable. Only the pattern
        // is printed, so {X, Y} = __message__ becomes "{X, Y} ->", and further conditions follow
        // after commas.
        if (match.Count != 2 || Kind(match[1]) != AstNodeType.LOAD_VARIABLE || TextAt(match[1], 1) != MESSAGE_VARIABLE)
            throw Unsupported(condition);
        var rest = items.Count > 1 ? ", " + Conditions(items.Skip(1), depth) : "";
        return Expression(match[0], depth, 0) + rest + " ->";
    }

    void Apply(GValue node, int depth)
    {
        var operands = ListAt(node, 1);
        // The first operand is the variable being applied and the rest are its arguments: F, 1, 2
        // prints as apply F(1, 2).
        if (operands.Count == 0 || Kind(operands[0]) != AstNodeType.LOAD_VARIABLE)
            throw Unsupported(node);
        Line(depth, $"apply {Variable(TextAt(operands[0], 1))}{Arguments(operands.Skip(1).ToList(), depth)}");
    }

    /// <summary>
    /// Returns the match without parentheses, so a caller that embeds it in an expression must add
    /// them, as Primary does.
    /// </summary>
    string Match(GValue node, int depth)
    {
        var parts = ListAt(node, 1);
        if (parts.Count != 2)
            throw Unsupported(node);
        return $"{Expression(parts[0], depth, 0)} = {Expression(parts[1], depth, 0)}";
    }
}
