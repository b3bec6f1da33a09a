namespace Nemor.ViewModel;

/// <summary>A quest for display: main story or not, chapter and scene numbers, name, clear condition, missions.</summary>
public class Scene : ViewModel
{
    public bool isMainStory;
    public uint chapterNumber;
    public uint sceneNumber;
    public string name;
    public string clearConditionText;
    public QuestMission[] missions = [new(), new(), new()];
}
