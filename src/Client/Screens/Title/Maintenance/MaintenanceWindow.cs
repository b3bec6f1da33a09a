using System.Globalization;

namespace Nemor;

/// <summary>
/// The reading and the texts of a maintenance window: its error texts, the date-time reading of the answer's times and
/// the window as the modal shows it. The test itself is the maintenance state's.
/// </summary>
public static class MaintenanceWindow
{
    public const string NoStartText = "メンテナンス開始時間の指定がありません";
    public const string BadStartText = "メンテナンス開始時間の取得に失敗しました";
    public const string BadEndText = "メンテナンス終了時間の取得に失敗しました";
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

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
