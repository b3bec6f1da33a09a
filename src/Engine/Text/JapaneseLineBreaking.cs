namespace Engine.Text;

/// <summary>
/// Where a line may break. Japanese text breaks between any two characters except before closing brackets,
/// small kana, prolonged-sound marks and punctuation, and except after opening brackets. Latin words break at
/// spaces only. Among those places, <see cref="IsWordBreak"/> picks the ones between words, which a line prefers.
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

    const string SentencePunctuation = "、。，．,.！？!?…‥";

    const string HonorificPrefixes = "おご";

    /// <summary>
    /// True when the break between <paramref name="before"/> and <paramref name="after"/> falls between words, as
    /// far as the kinds of characters tell with no dictionary: after punctuation and spaces, before opening
    /// brackets, where a kanji or katakana word begins after kana, and between Latin and Japanese (a number stays with its counter). A run of one
    /// kind stays whole, and so does a kanji with the kana that follow it (its okurigana and particles), a
    /// honorific お or ご with its kanji, and a closing bracket with the particle after it.
    /// <paramref name="previous"/> and <paramref name="next"/> are the characters around the pair (0 at the ends).
    /// </summary>
    public static bool IsWordBreak(int previous, int before, int after, int next)
    {
        if (!CanBreakBetween(before, after))
            return false;
        if (IsSpace(before) || IsSentencePunctuation(before) || IsNoLineEnd(after))
            return true;
        var from = KindOf(before);
        var to = KindOf(after);
        if (from == ScriptKind.Hiragana && IsHonorificPrefix(after) && KindOf(next) == ScriptKind.Kanji)
            return true;
        if (IsHonorificPrefix(before) && to == ScriptKind.Kanji && KindOf(previous) != ScriptKind.Kanji)
            return false;
        if (before == 'を' && to == ScriptKind.Hiragana)
            return true;
        return (from, to) switch
        {
            (ScriptKind.Closing, ScriptKind.Hiragana) => false,
            (ScriptKind.Closing, _) => true,
            (ScriptKind.Hiragana, ScriptKind.Kanji or ScriptKind.Katakana) => true,
            (ScriptKind.Katakana, ScriptKind.Kanji) or (ScriptKind.Kanji, ScriptKind.Katakana) => true,
            (ScriptKind.Narrow, not ScriptKind.Narrow) => !char.IsAsciiDigit((char)before),
            (not ScriptKind.Narrow, ScriptKind.Narrow) => true,
            _ => false,
        };
    }

    enum ScriptKind
    {
        Narrow,
        Hiragana,
        Katakana,
        Kanji,
        Closing,
        OtherWide,
    }

    static ScriptKind KindOf(int c) =>
        c switch
        {
            'ー' or 'ヽ' or 'ヾ' or >= 0x30A0 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F =>
                ScriptKind.Katakana,
            >= 0x3040 and <= 0x309F => ScriptKind.Hiragana,
            '々' or '〻' or >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 => ScriptKind.Kanji,
            _ when IsNoLineStart(c) => ScriptKind.Closing,
            _ when IsWide(c) => ScriptKind.OtherWide,
            _ => ScriptKind.Narrow,
        };

    static bool IsSentencePunctuation(int c) => c < 0x10000 && SentencePunctuation.Contains((char)c);

    static bool IsHonorificPrefix(int c) => c < 0x10000 && HonorificPrefixes.Contains((char)c);

    /// <summary>Characters that may not begin a line.</summary>
    public static bool IsNoLineStart(int c) => c < 0x10000 && NoLineStart.Contains((char)c);

    /// <summary>Characters that may not end a line.</summary>
    public static bool IsNoLineEnd(int c) => c < 0x10000 && NoLineEnd.Contains((char)c);

    public static bool IsSpace(int c) => c == ' ' || c == '\t' || c == 0x3000;

    /// <summary>Ideographs, kana, full-width forms and CJK punctuation: text with no spaces between words.</summary>
    public static bool IsWide(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000;
}
