/*
 * Turns tagged text into a flat list of characters, each carrying its size and the index of its
 * ruby span, plus the list of those spans. Parse walks the string once and offers each '<' to
 * TryTag, which either applies the tag and says where to go on, or refuses it so that the '<'
 * becomes an ordinary character. The current sizes and the open ruby index live in Parse and are
 * passed by reference, so a tag affects the characters after it.
 */
using System.Globalization;
using System.Text;

namespace Engine.Text;

/// <summary>
/// Reads the tags that texts carry: <c>&lt;size=24&gt;</c> (absolute), <c>&lt;size=75%&gt;</c> (of the base size),
/// <c>&lt;/size&gt;</c>, and <c>&lt;ruby=reading&gt;base&lt;/ruby&gt;</c>. A size tag left open lasts to the end.
/// Anything else that looks like a tag is shown as written.
/// </summary>
public static class RichTextParser
{
    const string SizeOpen = "<size=";
    const string SizeClose = "</size>";
    const string RubyOpen = "<ruby=";
    const string RubyClose = "</ruby>";

    /// <summary>
    /// Parses <paramref name="text"/> into <paramref name="output"/>. With <paramref name="richText"/> off every
    /// character is shown as it stands (for text that players wrote).
    /// </summary>
    public static void Parse(string text, float baseSize, bool richText, ParsedText output)
    {
        output.Clear();
        var sizes = SizeStack.Create(baseSize, output.sizeScratch);
        var openRuby = -1;
        var i = 0;
        while (i < text.Length)
        {
            if (richText && text[i] == '<' && TryTag(text, i, baseSize, ref sizes, ref openRuby, output, out var next))
            {
                i = next;
                continue;
            }
            // Steps by whole code points, so a surrogate pair becomes one character and moves the
            // index by two.
            var rune = Rune.GetRuneAt(text, i);
            output.chars.Add(
                new TextChar
                {
                    codepoint = rune.Value,
                    size = sizes.Current,
                    ruby = openRuby,
                }
            );
            i += rune.Utf16SequenceLength;
        }
        // A ruby left open runs to the end of the text; without this its span would stay empty.
        if (openRuby >= 0)
            CloseRuby(output, openRuby);
    }

    static bool TryTag(
        string text,
        int at,
        float baseSize,
        ref SizeStack sizes,
        ref int openRuby,
        ParsedText output,
        out int next
    )
    {
        next = at;
        var close = text.IndexOf('>', at);
        if (close < 0)
            return false;
        // Closing tags hold their own '>', so the position after them comes from their length, not
        // from the '>' found above.
        if (Matches(text, at, SizeClose))
        {
            sizes.Pop();
            next = at + SizeClose.Length;
            return true;
        }
        if (Matches(text, at, RubyClose))
        {
            if (openRuby < 0)
                return false;
            CloseRuby(output, openRuby);
            openRuby = -1;
            next = at + RubyClose.Length;
            return true;
        }
        if (Matches(text, at, SizeOpen))
        {
            var value = text.AsSpan(at + SizeOpen.Length, close - at - SizeOpen.Length);
            if (!TryParseSize(value, baseSize, out var size))
                return false;
            sizes.Push(size);
            next = close + 1;
            return true;
        }
        // Ruby does not nest: while one is open, a second opening tag is refused and shows as
        // written.
        if (Matches(text, at, RubyOpen) && openRuby < 0)
        {
            var reading = text.Substring(at + RubyOpen.Length, close - at - RubyOpen.Length);
            output.rubies.Add(
                new RubySpan
                {
                    reading = reading,
                    start = output.chars.Count,
                    end = output.chars.Count,
                }
            );
            openRuby = output.rubies.Count - 1;
            next = close + 1;
            return true;
        }
        return false;
    }

    static void CloseRuby(ParsedText output, int index)
    {
        var span = output.rubies[index];
        span.end = output.chars.Count;
        output.rubies[index] = span;
    }

    static bool TryParseSize(ReadOnlySpan<char> value, float baseSize, out float size)
    {
        var percent = value.Length > 0 && value[^1] == '%';
        var digits = percent ? value[..^1] : value;
        if (!float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || number < 0f)
        {
            size = 0f;
            return false;
        }
        // A percentage is taken of the base size, not the enclosing one: with a base of 24, "75%"
        // gives 18 even inside another size tag.
        size = percent ? baseSize * number / 100f : number;
        return true;
    }

    /// <summary>
    /// Case-sensitive; a text that ends before the tag does simply fails to match.
    /// </summary>
    static bool Matches(string text, int at, string tag) => string.CompareOrdinal(text, at, tag, 0, tag.Length) == 0;
}
