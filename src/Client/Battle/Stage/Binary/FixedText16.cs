/*
 * Holds up to 16 ASCII characters inline, with FixedText converting both ways.
 */
using System.Runtime.CompilerServices;

namespace BinaryUtils;

/// <summary>A 16-byte text field of a fixed-layout record.</summary>
[InlineArray(Width)]
public struct FixedText16
{
    public const int Width = 16;

    private byte element;

    public override readonly string ToString() => FixedText.Decode(this);

    public static FixedText16 From(string text)
    {
        var field = new FixedText16();
        // The struct converts to a span over itself, so Encode fills field directly.
        FixedText.Encode(text, field);
        return field;
    }
}
