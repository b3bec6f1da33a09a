/*
 * Sets the scene and the two event flags that BattlePauseUIView.Initialize reads, so it has to run
 * before that.
 */
using Nemor;
using BattlePause = Nemor.ViewModel.BattlePause;
using Scene = Nemor.ViewModel.Scene;

/// <summary>Fills the pause view's model from the quest the battle was started for.</summary>
public static class BattlePauseViewModelExtension
{
    public static void Update(this BattlePause model, QuestGameData.SelectedQuestParameter selectedQuestParameter)
    {
        if (selectedQuestParameter is null)
            return;
        if (SceneViewModelExtension.ToSceneViewModel(selectedQuestParameter) is { } scene)
            model.scene = scene;
        if (selectedQuestParameter.questContainer is not QuestGameData.EventQuest { masterEvent: { } row })
            return;
        // RANKING sets both flags, RANKING_NO_POINT only isScore, POINT and POINT_SCENARIO only
        // isEP; a quest without an event row has already returned, its flags untouched.
        model.isScore = row.UiType is EventUiType.RANKING or EventUiType.RANKING_NO_POINT;
        model.isEP = row.UiType is EventUiType.POINT or EventUiType.POINT_SCENARIO or EventUiType.RANKING;
    }
}
