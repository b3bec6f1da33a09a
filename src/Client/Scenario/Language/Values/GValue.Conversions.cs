/*
 * Converts a value to a C# number or bool according to its kind, with text parsed under the
 * invariant culture so that results don't depend on the machine's locale.
 */
using System.Globalization;

namespace Velloq;

public sealed partial class GValue
{
    /// <summary>
    /// Floats are cut towards zero: 2.9 gives 2 and -2.9 gives -2. Unparsable text gives -1, which
    /// a caller can't tell from the text "-1"; Long throws there instead.
    /// </summary>
    public int Int() =>
        type switch
        {
            GValType.LONG or GValType.ATOM => lval,
            GValType.FLOAT => (int)fval,
            GValType.STRING => int.TryParse(sval, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                ? n
                : -1,
            _ => throw new Exception($"badmatch: {type} to int"),
        };

    /// <summary>
    /// Unparsable text gives 0 instead of an error. Integers beyond 16,777,216 may be rounded, as a
    /// float can't hold them all.
    /// </summary>
    public float Float() =>
        type switch
        {
            GValType.LONG or GValType.ATOM => lval,
            GValType.FLOAT => fval,
            GValType.STRING => float.TryParse(sval, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
                ? f
                : 0f,
            _ => throw new Exception($"badmatch: {type} to float"),
        };

    /// <summary>The integer conversion of the virtual machine: any other kind must hold a number as text.</summary>
    public int Long() =>
        type switch
        {
            GValType.LONG or GValType.ATOM => lval,
            GValType.FLOAT => (int)fval,
            _ => int.Parse(sval ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture),
        };

    /// <summary>
    /// For numbers only exactly 1 is true, so 2 is false; text other than true or false makes the
    /// parse throw.
    /// </summary>
    public bool Bool() =>
        type switch
        {
            GValType.LONG => lval == 1,
            GValType.FLOAT => fval == 1.0f,
            GValType.STRING => bool.Parse(sval ?? ""),
            GValType.ATOM => false,
            _ => throw new Exception("not implemented yet"),
        };
}
