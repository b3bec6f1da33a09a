using System.Globalization;
using Engine;

/// <summary>
/// What this player has already seen on this device (release animations, new-badges), kept per player id in the
/// stored settings, and two device-wide values. Every write saves the settings at once.
/// </summary>
public static class PlayerPrefsUtils
{
    private const string ProjectPrefix = "Nemor";
    private const string QuestReleaseAnimationKey = "QuestReleaseAnimation";
    private const string ChapterLevelUnlockReleaseAnimationKey = "ChapterLevelUnlockReleaseAnimation";
    private const string EmblemNewBadgeKey = "EmblemNewBadge";
    private const string TitleNewBadgeKey = "TitleNewBadge";
    private const string FirstTitleCallKey = "FirstTitleCall";
    private const string GameOverCountKey = "GameOverCount";
    private const int Set = 1;

    /// <summary>"#Nemor#type#player#id#": the key of a flag on one object.</summary>
    public static string CreateKey(string typeKey, uint id) =>
        string.Format(CultureInfo.InvariantCulture, "#{0}#{1}#{2}#{3}#", ProjectPrefix, typeKey, PlayerId(), id);

    /// <summary>"#Nemor#type#player#id#value": the key of a flag on one object at one value (no trailing '#').</summary>
    public static string CreateKey(string typeKey, uint id, string value1) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "#{0}#{1}#{2}#{3}#{4}",
            ProjectPrefix,
            typeKey,
            PlayerId(),
            id,
            value1
        );

    public static void SetChapterReleaseAnimationRead(uint chapterId) =>
        SetFlag(CreateKey(QuestReleaseAnimationKey, chapterId));

    public static bool isChapterReleaseAnimationRead(uint chapterId) =>
        IsFlagSet(CreateKey(QuestReleaseAnimationKey, chapterId));

    public static void SetChapterLevelUnlockReleaseAnimationRead(uint chapterId, int level) =>
        SetFlag(CreateKey(ChapterLevelUnlockReleaseAnimationKey, chapterId, Text(level)));

    public static bool isChapterUnlockLevelReleaseAnimationRead(uint chapterId, int level) =>
        IsFlagSet(CreateKey(ChapterLevelUnlockReleaseAnimationKey, chapterId, Text(level)));

    public static void SetQuestSceneReleaseAnimationRead(uint sceneId, uint level) =>
        SetFlag(CreateKey(QuestReleaseAnimationKey, sceneId, Text(level)));

    public static bool isQuestSceneReleaseAnimationRead(uint sceneId, uint level) =>
        IsFlagSet(CreateKey(QuestReleaseAnimationKey, sceneId, Text(level)));

    public static void SetEmblemNewBadgeRead(uint masterEmblemId) =>
        SetFlag(CreateKey(EmblemNewBadgeKey, masterEmblemId));

    public static bool IsEmblemNewBadgeRead(uint masterEmblemId) =>
        IsFlagSet(CreateKey(EmblemNewBadgeKey, masterEmblemId));

    public static void SetTitleNewBadgeRead(uint masterTitleId) => SetFlag(CreateKey(TitleNewBadgeKey, masterTitleId));

    public static bool IsTitleNewBadgeRead(uint masterTitleId) => IsFlagSet(CreateKey(TitleNewBadgeKey, masterTitleId));

    /// <summary>Remembers, for the whole device, that the user's ids have been received once.</summary>
    public static void SetFirstTitleCall() => SetFlag(FirstTitleCallKey);

    /// <summary>True until the user's ids have been received on this device.</summary>
    public static bool IsFirstTitleCall() => Settings.GetInt(FirstTitleCallKey, 0) == 0;

    /// <summary>Counts one more continue prompt of a battle.</summary>
    public static void IncrementGameOverCount()
    {
        Settings.SetInt(GameOverCountKey, GetGameOverCount() + 1);
        Settings.Save();
    }

    public static int GetGameOverCount() => Settings.GetInt(GameOverCountKey, 0);

    private static void SetFlag(string key)
    {
        Settings.SetInt(key, Set);
        Settings.Save();
    }

    // Only the value written by SetFlag counts as set.
    private static bool IsFlagSet(string key) => Settings.GetInt(key, 0) == Set;

    private static ulong PlayerId() => GameData.instance.player.id;

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
