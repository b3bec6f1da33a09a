using System.Globalization;
using Nemor;
using Nemor.ViewModel;

/// <summary>Fills supporter models for the quest, friend and profile screens.</summary>
public static partial class SupporterViewModelExtension
{
    private const int RelativeDaysLimit = 30;

    public static Supporter CreateInvalidSupporter() => new() { PlayerId = ViewModel.INVALID_PLAYER_ID };

    /// <summary>How long ago a player was last active: relative below 30 days, then a fixed "30 days or more".</summary>
    public static string GetLastLoginString(long epochTime)
    {
        var span = TimeSpan.FromSeconds(ServerTime.serverEpochTime - epochTime);
        if (span.Days < RelativeDaysLimit)
            return UIUtils.GetTimeSpanString(span);
        return string.Format(CultureInfo.InvariantCulture, "{0}日以上前", RelativeDaysLimit);
    }
}
