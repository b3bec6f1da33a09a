namespace Nemor.ViewModel;

/// <summary>One mission of a quest for display.</summary>
public class QuestMission : ViewModel
{
    public uint masterId;
    public string name;
    public bool isCleared;
    public bool isAchieved;
    public string assetString;
    public int itemAmount;
}
