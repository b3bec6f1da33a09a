namespace Nemor;

/// <summary>What a quest detail over a screen needs: the quest to describe and the modal's priority.</summary>
public interface QuestDetailStateParameter
{
    QuestGameData.SelectedQuestParameter selectedQuestParameter { get; }
    UIViewPriority uiViewPriority { get; }
}

/// <summary>What a quest condition list over a screen needs: the scene whose conditions it lists and the priority.</summary>
public interface QuestConditionStateParameter
{
    ViewModel.Scene scene { get; }
    UIViewPriority uiViewPriority { get; }
}
