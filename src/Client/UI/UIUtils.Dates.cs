using Contracts.Rules;

namespace Nemor;

public static partial class UIUtils
{
    /// <summary>A UTC moment as the clock in Japan shows it (UTC+9); the kind is kept.</summary>
    public static DateTime ToLocalizeDateTime(DateTime utcTime) => EventCalendar.ToJapanTime(utcTime);
}
