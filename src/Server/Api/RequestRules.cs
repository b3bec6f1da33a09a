using System.Buffers;
using System.Globalization;
using System.Text;

namespace Server.Api;

/// <summary>
/// The refusals every route shares, each throwing the API's failure before anything is changed: amounts within what
/// the client can offer, arithmetic that cannot wrap, records that are the caller's own, and texts a player types.
/// </summary>
static class RequestRules
{
    /// <summary>An amount the client sends: at least <paramref name="min"/> and at most <paramref name="max"/>, the
    /// most the client's own screen can offer.</summary>
    public static int Amount(int amount, int min, int max, string what) =>
        amount >= min && amount <= max
            ? amount
            : throw ApiFailure.Malformed($"The amount of {what} ({amount}) is outside {min} to {max}.");

    /// <summary>A price or a grant: <paramref name="unit"/> times <paramref name="count"/>, refused when it does not
    /// fit the 32-bit numbers the client reads.</summary>
    public static int Product(long unit, long count, string what)
    {
        var product = (Int128)unit * count;
        return product >= int.MinValue && product <= int.MaxValue
            ? (int)product
            : throw ApiFailure.Impossible($"The {what} ({product}) does not fit.");
    }

    /// <summary>A sum of amounts, refused when it does not fit the 32-bit numbers the client reads.</summary>
    public static int Sum(long first, long second, string what) => Product(1, first + second, what);

    /// <summary>A stored balance after <paramref name="change"/>: never below 0 nor above <paramref name="max"/>.</summary>
    public static int Clamp(long balance, long change, long max) =>
        (int)Math.Clamp(balance + change, 0, Math.Min(max, int.MaxValue));

    /// <summary>The caller's own record that <paramref name="isIt"/> picks; one held by nobody, or by another player,
    /// is refused alike, so the refusal does not tell which ids exist.</summary>
    public static T Owned<T>(IEnumerable<T> held, Func<T, bool> isIt, string what)
        where T : class => held.FirstOrDefault(isIt) ?? throw ApiFailure.NotOwned(what);

    /// <summary>
    /// A text a player typed (a name, a comment), trimmed: refused when empty (unless allowed), longer than
    /// <paramref name="maxLength"/> characters as the player counts them, or holding control or format characters,
    /// whose direction overrides and zero-width joins would make one name look like another.
    /// </summary>
    public static string PlayerText(string? text, int maxLength, bool allowEmpty, string what)
    {
        var trimmed = (text ?? "").Trim();
        if (!allowEmpty && trimmed.Length == 0)
            throw ApiFailure.Malformed($"The {what} is empty.");
        if (new StringInfo(trimmed).LengthInTextElements > maxLength)
            throw ApiFailure.Malformed($"The {what} is too long.");
        if (HasHidden(trimmed))
            throw ApiFailure.Malformed($"The {what} holds control or format characters.");
        return trimmed;
    }

    /// <summary>An id the client echoes back (an order's purchase id, a product id): printable ASCII of 1 to
    /// <paramref name="maxLength"/> characters.</summary>
    public static string Token(string? text, int maxLength, string what) =>
        text is { Length: > 0 } && text.Length <= maxLength && text.All(c => c > ' ' && c < '\x7f')
            ? text
            : throw ApiFailure.Malformed($"The {what} is not an id of at most {maxLength} plain characters.");

    /// <summary>A number in its one spelling: decimal digits without sign, spaces or leading zeros, so that "0042"
    /// does not name the record of "42".</summary>
    public static bool TryCanonical(string text, out ulong value) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value)
        && text == value.ToString(CultureInfo.InvariantCulture);

    // Read by whole characters, so that the invisible tags beyond the first plane count as format characters too, and
    // half of a surrogate pair, which no stored text can keep, is refused with them. A line or paragraph separator
    // breaks the text as a control character would.
    static bool HasHidden(string text)
    {
        for (var at = 0; at < text.Length; )
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var used) != OperationStatus.Done)
                return true;
            if (
                Rune.GetUnicodeCategory(rune)
                is UnicodeCategory.Control
                    or UnicodeCategory.Format
                    or UnicodeCategory.LineSeparator
                    or UnicodeCategory.ParagraphSeparator
            )
                return true;
            at += used;
        }
        return false;
    }
}
