using Nemor.ViewModel;

namespace Nemor;

public partial class QuestMainStoryTopState
{
    public void OnClickLevel()
    {
        var chapter = GetCurrentMainStoryChapter();
        // Without the chapter's row there is no list to switch; the button turned the list's touch off, so rather than
        // fail on the missing row or leave the list frozen, it only takes touches again.
        if (chapter is null || Model is not { } model)
        {
            View?.SetContaintsTouchEnable(true);
            return;
        }
        InitializeQuestList(chapter, model.levelType, 0);
        View.SetSMenu(false);
    }

    public void OnMenuSelect(Scene scene)
    {
        var chapter = GetCurrentMainStoryChapter();
        var quest = GetMainStoryQuest(scene);
        var now = ServerTime.serverTime;
        // A scene whose quest is not in the data has no period to check and selects nothing; the list turned its touch
        // off for the tap, so doing nothing at all would leave it frozen: it takes touches again, no notice is shown.
        if (quest is null)
        {
            View?.SetContaintsTouchEnable(true);
            return;
        }
        // A chapter the data no longer holds has no open period at all: it counts as out of term, like a closed one.
        if (chapter is null || !chapter.IsOpen(now) || quest.IsClosed(now))
        {
            OpenOutOfTermModal(OnReturn);
            return;
        }
        QuestSceneSelection.Start(scene, ToQuestSupporter, ToQuestScenario, () => View?.SetContaintsTouchEnable(true));
    }

    public void OnMenuInfo(Scene scene)
    {
        var selected = scene.category == Scene.QuestCategory.BATTLE ? CreateSelectedQuestParameter(scene) : null;
        if (selected is null)
        {
            View?.SetContaintsTouchEnable(true);
            return;
        }
        QuestMainStoryQuestDetailStateTransition.Transite(
            new QuestMainStoryQuestDetailStateParameter(parameter, selected, UIViewPriority.Modal)
        );
    }

    public void OnMenuCondition(Scene scene) =>
        QuestMainStoryQuestConditionStateTransition.Transite(
            new QuestMainStoryQuestConditionStateParameter(parameter, scene, UIViewPriority.Modal)
        );

    public void OnReturn() =>
        OnContaintsOut(() =>
            parameter.questTopStateTransition.Transite(
                new QuestTopStateParameter(parameter, QuestType.MAIN, parameter.masterChapterId)
            )
        );

    public static void ToTransitionToSupporterState(
        QuestSupporterStateTransition transition,
        QuestStateMachineParameter parameter,
        QuestGameData.SelectedQuestParameter selected
    )
    {
        onBackFromSupporter ??= back =>
            back.questMainStoryStateTransition.Transite(
                new QuestMainStoryStateParameter(back, back.selectedQuestParameter)
            );
        transition.Transite(new QuestSupporterStateParameter(parameter, selected, onBackFromSupporter));
    }

    public static void ToTransitionToPartyState(
        QuestPartyStateTransition transition,
        QuestStateMachineParameter parameter,
        QuestGameData.SelectedQuestParameter selected
    )
    {
        onBackFromParty ??= back =>
            back.questMainStoryStateTransition.Transite(
                new QuestMainStoryStateParameter(back, back.selectedQuestParameter)
            );
        transition.Transite(
            new QuestPartyStateParameter(
                parameter,
                selected,
                SupporterViewModelExtension.CreateInvalidSupporter(),
                onBackFromParty
            )
        );
    }

    public override void OnMenuOpen() =>
        QuestMainStoryFooterMenuStateTransition.Transite(new QuestMainStoryFooterMenuStateParameter(parameter));

    public override void OnFadeOut(System.Action onFinish)
    {
        HeaderMenuUIView.Hide();
        OnContaintsOut(onFinish);
    }

    public void OnContaintsOut(System.Action onFinish) =>
        UIUtils.SafeContaintsOutUIView<QuestMainStoryUIView, QuestMainStory>(parameter.questMainStoryUIView, onFinish);

    public void OpenOutOfTermModal(System.Action onClosed) =>
        modalGenericUIView = QuestSceneSelection.OpenOutOfTermModal(modalGenericUIView, onClosed);

    public void ToQuestScenario(Scene scene)
    {
        if (Selected(scene) is not { } selected)
            return;
        parameter.questScenarioStateTransition.Transite(new QuestScenarioStateParameter(parameter, selected));
    }

    public void ToQuestSupporter(Scene scene)
    {
        if (Selected(scene) is not { } selected)
            return;
        OnFadeOut(() =>
        {
            if (selected.CanSelectSupporter())
                ToTransitionToSupporterState(parameter.questSupporterStateTransition, parameter, selected);
            else
                ToTransitionToPartyState(parameter.questPartyStateTransition, parameter, selected);
        });
    }

    public override void OnStateExitOverride()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        if (Model is { } model)
        {
            model.actLevel = null;
            model.actInfo = null;
            model.actMenuSelect = null;
            model.actMenuInfo = null;
            model.actMenuCondition = null;
            model.actReturn = null;
        }
        parameter.scenarioPlayer?.UnregisterUIFocusEventCallback(TutorialFocusKey);
    }

    // The quest a tapped scene selects. A scene that selects none starts nothing, but the list turned its touch off for
    // the tap and no state change will turn it back on, so it gets its touches back rather than staying frozen.
    private QuestGameData.SelectedQuestParameter Selected(Scene scene)
    {
        var selected = CreateSelectedQuestParameter(scene);
        if (selected is null)
            View?.SetContaintsTouchEnable(true);
        return selected;
    }
}
