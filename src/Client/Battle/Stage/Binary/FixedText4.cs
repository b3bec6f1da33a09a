/*
 * Holds up to 4 ASCII characters inline, with FixedText converting both ways.
 */
using System.Runtime.CompilerServices;

namespace BinaryUtils;

/// <summary>A 4-byte text field of a fixed-layout record.</summary>
[InlineArray(Width)]
public struct FixedText4
{
    public const int Width = 4;

    private byte element;

    public override readonly string ToString() => FixedText.Decode(this);

    /// <summary>
    /// Longer text is cut: "ABCDE" is stored as "ABCD", without a terminating zero.
    /// </summary>
    public static FixedText4 From(string text)
    {
        var field = new FixedText4();
        FixedText.Encode(text, field);
        return field;
    }
}
