using System.Globalization;

namespace Contracts.Rules;

/// <summary>
/// The period texts of master rows. They count UTC and parse the same in every culture; a text without a
/// zone is taken as it stands, one with a zone is brought to UTC.
/// </summary>
// Not the device's culture: one table row is one period for every player, and a culture's date rules would
// read "03/04" as March on one device and April on another, opening the row on different days.
public static class OpenPeriod
{
    private const DateTimeStyles Styles =
        DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    public static bool TryParse(string? text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, Styles, out value);

    /// <summary>Whether a parsed opening instant has come: the instant itself is inside the period.</summary>
    public static bool HasOpened(DateTime time, DateTime openAt) => openAt.Ticks <= time.Ticks;

    /// <summary>Whether a parsed closing instant has come: the instant itself is outside the period.</summary>
    public static bool HasClosed(DateTime time, DateTime closeAt) => time.Ticks >= closeAt.Ticks;
}
