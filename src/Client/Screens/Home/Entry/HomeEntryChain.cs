namespace Nemor;

/// <summary>
/// The rest of a visit's entry chain after the login bonus: the announcements when something is to be offered, the
/// store-review reminder when one is due, or the home top with its greeting.
/// </summary>
public static class HomeEntryChain
{
    /// <summary>The announcements to open on entry: the forced pop-ups in turn, else the list; null for none.</summary>
    public static HomeInformationStateParameter Announcements(HomeBodyStateMachineParameter from)
    {
        if (!GameData.HasNewAnnouncement(ServerTime.serverTime))
            return null;
        var popup = GameData.HasForcePopupAnnouncement();
        return new HomeInformationStateParameter(from)
        {
            isEntry = true,
            announcementIndex = 0,
            infoType = popup
                ? HomeInformationStateParameter.InfomationType.Popup
                : HomeInformationStateParameter.InfomationType.Top,
            announcementIds = popup ? GameData.GetForcePopupAnnouncementIdList() : null,
        };
    }

    /// <summary>The chain's end: the store-review reminder when one is due, else the home top.</summary>
    public static void ReviewOrTop(
        HomeBodyStateMachineParameter from,
        HomeRemindReviewStateTransition review,
        HomeTopStateTransition top,
        bool isEntry
    )
    {
        if (HomeRemindReviewState.ShouldShowReviewReminder(out var key))
        {
            review.Transite(new HomeRemindReviewStateParameter(from) { prefsKey = key });
            return;
        }
        top.Transite(new HomeTopStateParameter(from, isEntry));
    }
}
