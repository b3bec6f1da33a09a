namespace BinaryUtils;

/// <summary>The text of a fixed-width field: its bytes up to the first zero byte, or all of them when it has none.</summary>
public static class FixedText
{
    public static string Decode(ReadOnlySpan<byte> field)
    {
        var end = field.IndexOf((byte)0);
        if (end < 0)
            end = field.Length;
        var chars = new char[end];
        for (var i = 0; i < end; i++)
            chars[i] = (char)field[i];
        return new string(chars);
    }

    /// <summary>The first characters of the text that fit, the rest of the field zero; the text must be ASCII.</summary>
    public static void Encode(string text, Span<byte> field)
    {
        field.Clear();
        var count = Math.Min(text.Length, field.Length);
        for (var i = 0; i < count; i++)
        {
            if (text[i] > '\u007f')
                throw new ArgumentException("text outside 7-bit ASCII cannot be stored: " + text, nameof(text));
            field[i] = (byte)text[i];
        }
    }
}
