namespace Engine.Text;

/// <summary>
/// Where a line may break. Japanese text breaks between any two characters except before closing brackets,
/// small kana, prolonged-sound marks and punctuation, and except after opening brackets. Latin words break at
/// spaces only.
/// </summary>
public static class JapaneseLineBreaking
{
    const string NoLineStart =
        "、。，．,.・：；:;？！?!ヽヾゝゞ々〻ー―‐～〜…‥"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ"
        + ")）]］}｝」』】〕〉》〙〗〟’”»%％";

    const string NoLineEnd = "(（[［{｛「『【〔〈《〘〖〝‘“«";

    /// <summary>True when a line may end between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsNoLineStart(after) || IsNoLineEnd(before))
            return false;
        if (IsSpace(before))
            return true;
        if (IsSpace(after))
            return false;
        return IsWide(before) || IsWide(after);
    }

    /// <summary>Characters that may not begin a line.</summary>
    public static bool IsNoLineStart(int c) => c < 0x10000 && NoLineStart.Contains((char)c);

    /// <summary>Characters that may not end a line.</summary>
    public static bool IsNoLineEnd(int c) => c < 0x10000 && NoLineEnd.Contains((char)c);

    public static bool IsSpace(int c) => c == ' ' || c == '\t' || c == 0x3000;

    /// <summary>Ideographs, kana, full-width forms and CJK punctuation: text with no spaces between words.</summary>
    public static bool IsWide(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000;
}
