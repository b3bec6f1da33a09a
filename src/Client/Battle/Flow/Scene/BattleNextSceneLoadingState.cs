using Engine;

namespace Nemor;

public partial class BattleNextSceneLoadingState
{
    public override void OnToNext()
    {
        switch (parameter.transitionType)
        {
            case BattleNextSceneLoadingStateParameter.TransitionType.Normal:
                ToOutGame(SelectedQuest());
                break;
            case BattleNextSceneLoadingStateParameter.TransitionType.Retry:
                SetupRetry();
                BattleSceneLoadingStateTransition.Transite(new BattleSceneLoadingStateParameter(parameter));
                break;
            case BattleNextSceneLoadingStateParameter.TransitionType.Error:
                ToOutGame(null);
                break;
            case BattleNextSceneLoadingStateParameter.TransitionType.FatalError:
                // The scene-loading tips stay up through the title's warm-up; its menu takes them down.
                parameter.titleStateTransition.Transite(new TitleStateParameter(parameter));
                break;
            case BattleNextSceneLoadingStateParameter.TransitionType.Tutorial:
                if (TutorialManager.instance.IsBattleTutorial2())
                    TutorialManager.instance.SetToNext();
                ToOutGame(null);
                break;
        }
    }

    // The battle's quest as the out-game screens select it; the next quest only where one exists (the main story).
    private QuestGameData.SelectedQuestParameter SelectedQuest()
    {
        var selected = parameter.SelectedQuest();
        // A quest of a type the out-game screens cannot select gives no record; the out-game then opens with nothing selected.
        if (selected == null || !parameter.isNextQuest)
            return selected;
        var next = QuestGameData.GetNextQuest(selected);
        if (next != null)
            selected.SetNextQuest(next);
        return selected;
    }

    private void ToOutGame(QuestGameData.SelectedQuestParameter selected) =>
        parameter.outGameStateTransition.Transite(new OutGameStateParameter(parameter, selected));
}
