namespace Nemor.ViewModel;

/// <summary>One mission of a quest for display.</summary>
public class QuestMission : ViewModel
{
    public uint masterId;
    public string name;
    public int itemAmount;
    public bool isCleared;
    public bool isAchieved;
    public string assetString;
}
