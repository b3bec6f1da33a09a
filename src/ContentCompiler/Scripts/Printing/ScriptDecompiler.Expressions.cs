/*
 * Turns expression nodes held as GValue data back into script source text. Expression handles
 * operators and decides on parentheses from binding levels, and passes everything else to Primary,
 * which recurses through calls, lists, tuples and lambdas. Constants go through Constant and Term,
 * while names go through validators that throw when the source language could not spell them.
 * Unsupported shapes also throw, so a node is refused rather than printed approximately.
 */
using System.Globalization;
using System.Text;
using ContentCompiler.Scripts.Syntax;
using Velloq;

namespace ContentCompiler.Scripts.Printing;

public sealed partial class ScriptDecompiler
{
    /// <summary>
    /// A higher number binds more tightly. Callers pass the level they need as context; 0 lies
    /// below all of these, so it never forces parentheses.
    /// </summary>
    const int OR = 1;
    const int AND = 2;
    const int EQUALITY = 3;
    const int CONCAT = 4;
    const int SUM = 5;
    const int PRODUCT = 6;
    const int PRIMARY = 7;

    /// <summary>
    /// CONS is missing from this table because it takes two or more operands, not exactly two, and
    /// is printed separately.
    /// </summary>
    static readonly Dictionary<AstNodeType, (string Symbol, int Level)> Operators = new()
    {
        [AstNodeType.OR] = ("or", OR),
        [AstNodeType.AND] = ("and", AND),
        [AstNodeType.COMPARE] = ("==", EQUALITY),
        [AstNodeType.ADD] = ("+", SUM),
        [AstNodeType.SUBTRACT] = ("-", SUM),
        [AstNodeType.MULTIPLY] = ("*", PRODUCT),
        [AstNodeType.DIVIDE] = ("/", PRODUCT),
        [AstNodeType.REMAIN] = ("%", PRODUCT),
    };

    /// <summary>The node as an expression; parenthesised when it binds more loosely than <paramref name="context"/>.</summary>
    string Expression(GValue node, int depth, int context)
    {
        var kind = Kind(node);
        if (Operators.TryGetValue(kind, out var op))
        {
            var operands = ListAt(node, 1);
            if (operands.Count != 2)
                throw Unsupported(node);
            // Operators group to the left, so a right operand of the same level needs parentheses.
            var written =
                $"{Expression(operands[0], depth, op.Level)} {op.Symbol} {Expression(operands[1], depth, op.Level + 1)}";
            // With a sum (5) inside a product (6), 5 < 6 gives (1 + 3) * 2. For 1 - (2 - 3) the
            // right operand gets context 6, so its parentheses stay; as a left operand, context 5
            // would leave them out.
            return op.Level < context ? "(" + written + ")" : written;
        }
        if (kind == AstNodeType.CONS)
        {
            var parts = ListAt(node, 1);
            if (parts.Count < 2)
                throw Unsupported(node);
            // Each part gets context 5, so a nested concatenation (4) is parenthesised and stays
            // distinct from one flat list of parts, while a sum (5) stands bare.
            var written = string.Join(" ++ ", parts.Select(p => Expression(p, depth, CONCAT + 1)));
            return CONCAT < context ? "(" + written + ")" : written;
        }
        return Primary(node, kind, depth);
    }

    /// <summary>
    /// A match is always wrapped here because Match returns a bare "a = b" and knows nothing of the
    /// surrounding context.
    /// </summary>
    string Primary(GValue node, AstNodeType kind, int depth) =>
        kind switch
        {
            AstNodeType.LOAD_CONST => Constant(Element(node, 1)),
            AstNodeType.LOAD_VARIABLE => Variable(TextAt(node, 1)),
            AstNodeType.LOAD_ATOM => Quote(TextAt(node, 1), '\''),
            AstNodeType.MACRO => "$" + MacroName(TextAt(node, 1)),
            AstNodeType.CALL_FUNCTION => Call(node, depth),
            AstNodeType.LOAD_TUPLE => "{" + Elements(ListAt(node, 1), depth) + "}",
            AstNodeType.LOAD_LIST => "[" + Elements(ListAt(node, 1), depth) + "]",
            AstNodeType.PATTERN_MATCH => "(" + Match(node, depth) + ")",
            AstNodeType.LAMBDA => Lambda(node, depth),
            _ => throw Unsupported(node),
        };

    string Call(GValue node, int depth)
    {
        // The key is either a plain name or a two-string list of module and function, printed as
        // module:function.
        var key = Element(node, 1);
        var arguments = ListAt(node, 2);
        string name = key switch
        {
            { type: GValType.STRING } => Word(key.sval),
            { type: GValType.LIST, list: [{ type: GValType.STRING } module, { type: GValType.STRING } function] } =>
                Word(module.sval) + ":" + Word(function.sval),
            _ => throw Unsupported(node),
        };
        // In message mode a plain call without arguments is just its name. A module:function call
        // keeps its empty parentheses even there.
        if (messageMode && arguments.Count == 0 && key.type == GValType.STRING)
            return name;
        return name + Arguments(arguments, depth);
    }

    string Lambda(GValue node, int depth)
    {
        // A lambda is returned as part of a larger expression, so a second instance gathers its
        // body text apart from this one's. It must inherit messageMode, or calls and atoms in the
        // body would be printed by different rules.
        var inner = new ScriptDecompiler { messageMode = messageMode };
        inner.Statements(ListAt(node, 2), depth + 1);
        var indent = string.Concat(Enumerable.Repeat(INDENT, depth));
        return $"fun{Arguments(ListAt(node, 1), depth)} {{\n{inner.text}{indent}}}";
    }

    string Arguments(IReadOnlyList<GValue> nodes, int depth) => "(" + Elements(nodes, depth) + ")";

    string Elements(IReadOnlyList<GValue> nodes, int depth) =>
        string.Join(", ", nodes.Select(n => Expression(n, depth, 0)));

    // Atoms that read as words stand bare, except in messages, where a bare word is a command.
    string Constant(GValue value) =>
        value.type switch
        {
            GValType.LONG or GValType.FLOAT or GValType.STRING => Term(value),
            GValType.ATOM when !messageMode && IsWord(value.sval) => value.sval,
            _ => "const " + Term(value),
        };

    /// <summary>
    /// Nested values recurse here and not through Constant, so "const" appears once at the outside:
    /// a tuple of 1 and the atom ok becomes const {1, ok}.
    /// </summary>
    static string Term(GValue value) =>
        value.type switch
        {
            GValType.LONG => value.lval.ToString(CultureInfo.InvariantCulture),
            GValType.FLOAT => FloatText(value.fval),
            GValType.STRING => Quote(value.sval, '"'),
            GValType.ATOM => IsWord(value.sval) ? value.sval : Quote(value.sval ?? "", '\''),
            GValType.NIL => "nil",
            GValType.TUPLE => "{" + string.Join(", ", value.tuple.Select(Term)) + "}",
            GValType.LIST => "[" + string.Join(", ", value.list.Select(Term)) + "]",
            _ => throw Unsupported(value),
        };

    static string FloatText(float value)
    {
        if (!float.IsFinite(value))
            throw new NotSupportedException($"no source form for the float {value}");
        // "R" gives text that reads back to the same float, in a culture that always uses a point.
        // A whole value such as 2 prints as "2" and would look like an integer, so it becomes
        // "2.0"; "1E+20" is left alone.
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }

    /// <summary>
    /// A word starts with a lower-case letter and is not a keyword: fade_in passes, Fade does not.
    /// Capitals are left to variables, whose names start with one or with an underscore.
    /// </summary>
    static bool IsWord(string text) =>
        !string.IsNullOrEmpty(text)
        && char.IsAsciiLetterLower(text[0])
        && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '.')
        && !Keywords.All.Contains(text);

    static string Word(string text) =>
        IsWord(text) ? text : throw new NotSupportedException($"no source form for the name {text}");

    static bool IsVariableName(string text) =>
        !string.IsNullOrEmpty(text)
        && (char.IsAsciiLetterUpper(text[0]) || text[0] == '_')
        && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    static string Variable(string text) =>
        IsVariableName(text) ? text : throw new NotSupportedException($"no source form for the variable {text}");

    /// <summary>
    /// Macro names may start with either case, unlike words and variables, because the $ or the
    /// define before them already tells them apart.
    /// </summary>
    static string MacroName(string text) =>
        !string.IsNullOrEmpty(text)
        && (char.IsAsciiLetter(text[0]) || text[0] == '_')
        && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')
            ? text
            : throw new NotSupportedException($"no source form for the macro {text}");

    /// <summary>
    /// Only the quote in use is escaped: it's stays unchanged between double quotes but becomes
    /// it\'s between single ones.
    /// </summary>
    static string Quote(string text, char quote)
    {
        var quoted = new StringBuilder().Append(quote);
        foreach (var c in text)
            quoted.Append(
                c switch
                {
                    '\\' => "\\\\",
                    '\n' => "\\n",
                    '\t' => "\\t",
                    '\r' => "\\r",
                    _ when c == quote => "\\" + c,
                    _ => c.ToString(),
                }
            );
        return quoted.Append(quote).ToString();
    }
}
