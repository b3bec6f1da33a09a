namespace Nemor.ViewModel;

/// <summary>A quest for display: main story or not, chapter and scene numbers, name, clear condition, missions.</summary>
public class Scene : ViewModel
{
    /// <summary>Whether a quest is a story scene or a battle.</summary>
    public enum QuestCategory
    {
        INVALID = 0,
        SCENE = 1,
        BATTLE = 2,
    }

    public bool isMainStory;
    public uint chapterNumber;
    public uint sceneNumber;
    public string name;
    public string clearConditionText;
    public uint level;

    // The clear-rank thresholds in seconds: S up to (S time − 1), A from the S time up to (A time − 1).
    public float rankSTimeTo;
    public float rankATimeFrom;
    public float rankATimeTo;
    public QuestMission[] missions = [new(), new(), new()];
}
