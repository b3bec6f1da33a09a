/*
 * Holds up to 12 ASCII characters inline, with FixedText converting both ways.
 */
using System.Runtime.CompilerServices;

namespace BinaryUtils;

/// <summary>A 12-byte text field of a fixed-layout record.</summary>
[InlineArray(Width)]
public struct FixedText12
{
    public const int Width = 12;

    /// <summary>
    /// The runtime repeats this field Width times, giving 12 contiguous bytes.
    /// </summary>
    private byte element;

    public override readonly string ToString() => FixedText.Decode(this);

    public static FixedText12 From(string text)
    {
        var field = new FixedText12();
        FixedText.Encode(text, field);
        return field;
    }
}
