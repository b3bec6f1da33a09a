/*
 * Reads counts and tutorial state from the shared GameData.instance on each call and caches
 * nothing, so results follow the store. The mission, gift and announcement flags are built on the
 * count methods, which keeps a flag and its badge in agreement.
 */
namespace Nemor;

// The numbers on the home menu's badges and the flags the home character's talk picks its line by.
public static partial class GameDataUtils
{
    public static int GetMissionCompletedCount() => GameData.instance.completeMissionCount;

    public static int GetDailyMissionCompletedCount() => GameData.instance.completeDailyMissionCount;

    public static int GetWeeklyMissionCompletedCount() => GameData.instance.completeWeeklyMissionCount;

    public static int GetMissionBadgeNum() =>
        GetMissionCompletedCount() + GetDailyMissionCompletedCount() + GetWeeklyMissionCompletedCount();

    public static bool HasUnreceivedMission() => GetMissionBadgeNum() > 0;

    public static int GetGiftBadgeNum() => GameData.instance.giftBadgeNum;

    public static bool HasGift() => GetGiftBadgeNum() > 0;

    public static int GetAnnouncementBadgeNum() => GameData.instance.unreadAnnouncementNum;

    public static bool HasUnreadAnnouncement() => GetAnnouncementBadgeNum() > 0;

    /// <summary>
    /// Comparing with true turns the null from an absent tutorial record into false.
    /// </summary>
    public static bool IsClearedTutorial(TutorialId masterTutorialId) =>
        GameData.instance.tutorial?.clear_ids.Contains((uint)masterTutorialId) == true;
}
