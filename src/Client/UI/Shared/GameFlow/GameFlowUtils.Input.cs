using System.Text.RegularExpressions;
using CorvelGameLib.KeywordFilter;

/// <summary>
/// Gates for text that players type and others see: a filter for each typed character, and a whole-text check
/// that refuses markup and blank texts before asking the moderation service.
/// </summary>
public static partial class GameFlowUtils
{
    private const char Dropped = '\0';
    private const char ZeroWidthNonJoiner = '\u200C';
    private const char ZeroWidthJoiner = '\u200D';

    // Markup is an opening tag, some text and a closing tag, anywhere in the text; a lone bracket pair is text.
    private static readonly Regex TagPattern = new("<.*?>.*?</.*?>", RegexOptions.CultureInvariant);

    private static readonly (char First, char Last)[] RefusedRanges =
    [
        ('\n', '\n'),
        ('\r', '\r'),
        ('\uD800', '\uDFFF'),
        ('\u20D0', '\u20FF'),
        ('\u2300', '\u23FF'),
        ('\u2600', '\u27BF'),
        ('\u2B00', '\u2BFF'),
        ('\uE000', '\uF8FF'),
        ('\uFE0E', '\uFE0F'),
    ];

    private static readonly (char First, char Last)[] BlankRanges =
    [
        ('\u0009', '\u000D'),
        ('\u001C', '\u0020'),
        ('\u00A0', '\u00A0'),
        ('\u1680', '\u1680'),
        ('\u180E', '\u180E'),
        ('\u2000', '\u200D'),
        ('\u202F', '\u202F'),
        ('\u205F', '\u2060'),
        ('\u3000', '\u3000'),
        ('\u3164', '\u3164'),
        ('\uFFA0', '\uFFA0'),
        ('\uFEFF', '\uFEFF'),
    ];

    public static bool IsValidCharacter(char c, bool removeJoiner)
    {
        if (removeJoiner && (c == ZeroWidthNonJoiner || c == ZeroWidthJoiner))
            return false;
        return !InRanges(c, RefusedRanges);
    }

    /// <summary>The input field's per-character hook: the character to keep, or NUL to drop it.</summary>
    public static char ValidateInputCharacter(string text, int charIndex, char c)
    {
        if (IsValidCharacter(c, remove_joiner))
        {
            remove_joiner = false;
            return c;
        }
        remove_joiner = true;
        return Dropped;
    }

    public static bool IsIncludeHTMLTag(string s) => !string.IsNullOrEmpty(s) && TagPattern.IsMatch(s);

    public static bool IsInvalidInput(string s) => IsIncludeHTMLTag(s);

    public static bool IsWhiteSpace(string s)
    {
        if (string.IsNullOrEmpty(s))
            return true;
        var trimmed = s.Trim();
        return trimmed.Length == 0 || trimmed.All(c => InRanges(c, BlankRanges));
    }

    /// <summary>Runs exactly one callback: markup and blank texts are answered at once, others by the moderation
    /// service later, where only its OK accepts.</summary>
    public static void ValidateInputString(string s, Action onOk, Action onNG, Action onEmpty, Action onInvalid)
    {
        if (IsInvalidInput(s))
        {
            onInvalid();
            return;
        }
        if (IsWhiteSpace(s))
        {
            onEmpty();
            return;
        }
        Service.Filter(s, result =>
        {
            if (result == Result.OK)
                onOk();
            else
                onNG();
        });
    }

    private static bool InRanges(char c, (char First, char Last)[] ranges)
    {
        foreach (var (first, last) in ranges)
        {
            if (c >= first && c <= last)
                return true;
        }
        return false;
    }
}
