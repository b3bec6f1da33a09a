using System.Globalization;

namespace Nemor;

/// <summary>
/// The test that decides whether a maintenance is in force, and the texts of its window. Times of the answer are UTC
/// without a zone; they are compared with the device's UTC time by their date and time values alone.
/// </summary>
// The test lives beside the generic maintenance state rather than on it: a static of MaintenanceState<P> would need a
// host's parameter type, and the title and the support menu apply it to their first answer before any host exists.
public static class MaintenanceWindow
{
    public const string NoStartText = "メンテナンス開始時間の指定がありません";
    public const string BadStartText = "メンテナンス開始時間の取得に失敗しました";
    public const string BadEndText = "メンテナンス終了時間の取得に失敗しました";
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    public static bool IsMaintenance(MaintenanceResponsePayload answer) =>
        IsOpen(Corvel.NativeUtilities.SystemTime.GetDeviceUtcNow(), answer.opened_at, answer.closed_at);

    public static bool IsOpen(DateTime time, string openAt, string closeAt) =>
        IsOpened(time, openAt) && !IsClosed(time, closeAt);

    public static bool IsOpened(DateTime time, string openAt)
    {
        if (string.IsNullOrEmpty(openAt))
            throw new FormatException(NoStartText);
        if (!TryParse(openAt, out var start))
            throw new FormatException(BadStartText);
        return start.Ticks <= time.Ticks;
    }

    public static bool IsClosed(DateTime time, string closeAt)
    {
        if (string.IsNullOrEmpty(closeAt))
            return false;
        if (!TryParse(closeAt, out var end))
            throw new FormatException(BadEndText);
        return time.Ticks >= end.Ticks;
    }

    /// <summary>Any form the general date-time reading takes; a time without a zone is UTC, one with a zone is
    /// turned into UTC.</summary>
    public static bool TryParse(string text, out DateTime value) =>
        DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out value
        );

    /// <summary>The window as the modal shows it, in Japan time: the end without its date when on the same day. A text
    /// that cannot be read is shown as received; the end is converted only when the start could be.</summary>
    public static (string start, string end) FormatWindow(string openedAt, string closedAt)
    {
        if (!TryParse(openedAt, out var start))
            return (openedAt, closedAt);
        var startJst = start + JapanOffset;
        var startText = startJst.ToString("yyyy'/'MM'/'dd HH:mm", CultureInfo.InvariantCulture);
        if (!TryParse(closedAt, out var end))
            return (startText, closedAt);
        var endJst = end + JapanOffset;
        var endText =
            endJst.Date == startJst.Date
                ? endJst.ToString("HH:mm", CultureInfo.InvariantCulture)
                : endJst.ToString("yyyy'/'MM'/'dd HH:mm", CultureInfo.InvariantCulture);
        return (startText, endText);
    }
}
