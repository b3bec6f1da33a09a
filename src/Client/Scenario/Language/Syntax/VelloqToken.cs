/*
 * Holds a token's kind, its possible values and its position, with a one-line text form for
 * diagnostics.
 */
using System.Globalization;

namespace Velloq;

/// <summary>One token of source text with its position.</summary>
public sealed class VelloqToken
{
    public VelloqTokenType type;
    public string sval;
    public int lval;
    public float fval;
    public bool is_variable;
    public bool is_atom;
    public int line_number;
    public int offset;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "#{2}:{3} {0}: {1}",
            type,
            type == VelloqTokenType.LONG ? lval.ToString(CultureInfo.InvariantCulture) : sval,
            line_number,
            offset
        );
}
