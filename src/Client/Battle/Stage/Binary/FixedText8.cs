/*
 * Holds up to 8 ASCII characters inline, with FixedText converting both ways.
 */
using System.Runtime.CompilerServices;

namespace BinaryUtils;

/// <summary>A 8-byte text field of a fixed-layout record.</summary>
[InlineArray(Width)]
public struct FixedText8
{
    public const int Width = 8;

    private byte element;

    /// <summary>
    /// A full field has no zero byte and yields 8 characters.
    /// </summary>
    public override readonly string ToString() => FixedText.Decode(this);

    public static FixedText8 From(string text)
    {
        var field = new FixedText8();
        FixedText.Encode(text, field);
        return field;
    }
}
