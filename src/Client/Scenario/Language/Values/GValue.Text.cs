/*
 * Renders values as text in three styles: String gives plain text, ToString a form tagged with the
 * kind, and Pritty an indented layout. Each recurses into tuples and lists, written in braces and
 * angle brackets. Naming an atom takes the environment's atom table, so ToString without an
 * environment shows its number instead.
 */
using System.Globalization;
using System.Text;

namespace Velloq;

public sealed partial class GValue
{
    const char PRINTER_MARK = '`';

    /// <summary>
    /// Seven significant digits, so close floats can print alike: 1234567.9 becomes "1234568". A
    /// whole float loses its point, and 2.0 reads "2", just like an integer.
    /// </summary>
    static string FloatText(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The value as plain text, as scripts and messages see it.</summary>
    public string String(ScriptEnvironment env) =>
        type switch
        {
            GValType.LONG => lval.ToString(CultureInfo.InvariantCulture),
            GValType.FLOAT => FloatText(fval),
            GValType.TUPLE => "{" + string.Join(", ", tuple.Select(v => v.String(env))) + "}",
            GValType.LIST => "<" + string.Join(", ", list.Select(v => v.String(env))) + ">",
            GValType.ATOM => env.atom_table.ReverseLookup(lval),
            _ => sval ?? "",
        };

    /// <summary>Tagged text for error messages and debugging.</summary>
    public override string ToString() =>
        type switch
        {
            GValType.LONG => "long " + lval.ToString(CultureInfo.InvariantCulture),
            GValType.FLOAT => "float " + FloatText(fval),
            GValType.STRING => "string " + sval,
            GValType.FUNCTION => node != null ? "function " + node : "function: " + node2,
            GValType.TUPLE => "{" + string.Join(", ", tuple.Select(v => v.ToString())) + "}",
            GValType.LIST => "<" + string.Join(", ", list.Select(v => v.ToString())) + ">",
            GValType.ATOM => "atom " + lval.ToString(CultureInfo.InvariantCulture),
            GValType.NIL => "nil",
            _ => "__not_implemented_yet(" + type + ")",
        };

    /// <summary>As <see cref="ToString()"/>, with atoms by name.</summary>
    public string ToString(ScriptEnvironment env) =>
        type switch
        {
            GValType.FUNCTION => "function " + node,
            GValType.TUPLE => "{" + string.Join(", ", tuple.Select(v => v.ToString(env))) + "}",
            GValType.LIST => "<" + string.Join(", ", list.Select(v => v.ToString(env))) + ">",
            GValType.ATOM => "atom " + String(env),
            _ => ToString(),
        };

    /// <summary>Indented debugging text; a missing printer is made over a fresh buffer.</summary>
    public string Pritty(ScriptEnvironment env, int level, Printer printer)
    {
        // Only the outermost call may lack a printer; nested calls get this same one, so the whole
        // tree collects in one place.
        printer ??= new Printer(new StringBuilder(), PRINTER_MARK.ToString());
        // Elements are printed at level 1 or deeper, and PrittyElements outdents after each. A
        // caller that starts above level 0 has to outdent for itself.
        if (level > 0)
            printer.Indent();
        switch (type)
        {
            case GValType.LONG:
                printer.Put(lval.ToString(CultureInfo.InvariantCulture));
                break;
            case GValType.FLOAT:
                printer.Put(FloatText(fval));
                break;
            case GValType.ATOM:
                printer.Put(env.atom_table.ReverseLookup(lval));
                break;
            case GValType.TUPLE:
                PrittyElements(env, level, printer, tuple, "{", "}");
                break;
            case GValType.LIST:
                PrittyElements(env, level, printer, list, "<", ">");
                break;
            // Other kinds print their text in quotes, with no escaping of quotes inside it. Those
            // without text, such as nil, print as a bare pair of quotes.
            default:
                printer.Put("\"" + sval + "\"");
                break;
        }
        // PrittyElements ignores this result for its elements and relies on what they put into the
        // shared printer.
        return printer.ToString();
    }

    static void PrittyElements(
        ScriptEnvironment env,
        int level,
        Printer printer,
        IReadOnlyList<GValue> elements,
        string open,
        string close
    )
    {
        // One tuple or list among the direct elements puts every element on its own line. {1, 2}
        // stays on one line, while {1, {2, 3}} breaks after the outer brace and after each of its
        // two elements, with the inner tuple still on a single line.
        var nested = elements.Any(e => e.type is GValType.TUPLE or GValType.LIST);
        printer.Put(nested ? open + "\n" : open);
        for (var i = 0; i < elements.Count; i++)
        {
            var separator = i < elements.Count - 1 ? ", " : "";
            elements[i].Pritty(env, level + 1, printer);
            printer.Put(nested ? separator + "\n" : separator);
            // Undoes the indent made by the element's own Pritty call; without it each sibling
            // would sit deeper than the last.
            printer.Outdent();
        }
        printer.Put(close);
    }
}
