namespace Nemor.ViewModel;

/// <summary>One sortie condition of a quest as the quest screens show it.</summary>
public class QuestCondition
{
    public string assetString;
    public string name;
    public bool isCleard;
}
