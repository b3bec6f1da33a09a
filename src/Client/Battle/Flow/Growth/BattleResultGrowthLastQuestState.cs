namespace Nemor;

/// <summary>
/// The notice that there is no further quest to go on to, over the result's last page; returning goes back to that
/// page with its buttons.
/// </summary>
public partial class BattleResultGrowthLastQuestState
{
    // The main story's final chapter: its notice gives thanks instead.
    public const uint LastChapterNumber = 35;

    public override void OnStateEnter(BattleResultGrowthLastQuestStateParameter parameter)
    {
        this.parameter = parameter;
        if (Notice() is not { } notice)
        {
            OnReturn();
            return;
        }
        notice.sceneObject.SetActive(true);
        var model = notice.viewModel;
        if (parameter.questType == QuestType.MAIN)
            model.lastChapter = IsLastChapter(parameter);
        model.actReturn = OnReturn;
        notice.Initialize();
        notice.ContaintsIn();
    }

    private static bool IsLastChapter(BattleResultGrowthLastQuestStateParameter parameter)
    {
        var selected = parameter.SelectedQuest();
        return selected?.GetQuestContainer<QuestGameData.MainStoryQuest>()?.masterQuestChapter is { } chapter
            && chapter.Number == LastChapterNumber;
    }

    private ModalQuestEmptyUIView Notice() =>
        parameter?.UI?.ModalQuestEmptyUIView?.view is { } view && view ? view : null;

    public override void OnStateExit()
    {
        if (Notice() is { } notice)
        {
            notice.viewModel.actReturn = null;
            notice.sceneObject.SetActive(false);
        }
        if (BattleResultGrowthStateMachine.View(parameter) is { } result)
            result.SetContaintsTouchEnable(true);
        parameter = null;
    }

    public void OnReturn()
    {
        var current = parameter;
        if (current == null)
            return;
        void Back() =>
            BattleResultGrowthWaitStateTransition.Transite(new BattleResultGrowthWaitStateParameter(current));
        if (Notice() is { } notice)
            notice.ContaintsOut(Back);
        else
            Back();
    }
}
