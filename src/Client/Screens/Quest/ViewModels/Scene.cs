using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>
/// One quest at one quest level as every quest list row and quest header shows it: its numbers and name, its state
/// badges, the text that tells how a locked quest opens, its missions, sortie conditions, clear condition and bosses.
/// </summary>
public partial class Scene : ViewModel
{
    /// <summary>Whether a quest is a story scene or a battle.</summary>
    public enum QuestCategory
    {
        INVALID = 0,
        SCENE = 1,
        BATTLE = 2,
    }

    // The clear-rank thresholds in seconds: S up to (S time − 1), A from the S time up to (A time − 1).
    public float timeRankSTo;
    public float timeRankAFrom;
    public float timeRankATo;
    public bool isMainStory;

    // The texts start empty, not unset: the battle's pause and result headers put them straight into their labels,
    // which cannot draw an unset text, and a quest record may be shown before its builder has named everything.
    public string eventName = "";
    public uint id;
    public int level;
    public uint chapterNumber;
    public uint sceneNumber;
    public QuestCategory category;
    public string name = "";
    public bool isLocked;
    public bool isNew;
    public bool isCleared;
    public bool isCompleted;
    public uint dependentChapterNumber;
    public uint dependentSceneNumber;
    public QuestMission[] missions = [new(), new(), new()];
    public List<QuestCondition> conditionList = [];
    public string textUnlock = "";
    public bool isUnlockAnimation;
    public string clearConditionText = "";
    public List<Enemy> bosses = [];

    public static int LevelNormal = 1;
    public static int LevelHard = 2;
}
