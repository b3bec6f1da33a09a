namespace Nemor;

/// <summary>The chapter's quest list: it owns the list view while its modals and menu come and go over it.</summary>
public partial class QuestMainStoryState
{
    public UIView.Handler<QuestMainStoryUIView> questMainStoryUIView;

    public override void OnStateEnter(QuestMainStoryStateParameter parameter)
    {
        this.parameter = parameter;
        var header = parameter.headerUIView?.view;
        // The warm-up makes the bar only from a loaded template; without one there is no title to set, and the show
        // modes below pass over the missing bar as well.
        if (header)
            header.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.MainStory);
        HeaderMenuUIView.SetShowMode();
        FooterMenuUIView.SetShowMode();
        OutGamePooledView.Background<QuestMainStoryUIView, ViewModel.QuestMainStory>(ref questMainStoryUIView);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref questMainStoryUIView);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override QuestMainStoryStateMachineParameter OnTransite(QuestMainStoryState from) =>
            new(
                from.parameter,
                from.QuestTopStateTransition,
                from.QuestScenarioStateTransition,
                from.QuestSupporterStateTransition,
                from.QuestPartyStateTransition,
                from.questMainStoryUIView
            );
    }
}

public partial class QuestMainStoryStateMachine
{
    public partial class ToStateTransition
    {
        public override QuestMainStoryTopStateParameter OnTransite(QuestMainStoryStateMachine from) =>
            new(from.parameter, true);
    }
}

/// <summary>The quest detail over the list; return leaves the list as it was.</summary>
public partial class QuestMainStoryQuestDetailState
{
    public override void OnReturn() =>
        QuestMainStoryTopStateTransition.Transite(new QuestMainStoryTopStateParameter(parameter, false));
}

/// <summary>The sortie conditions over the list; return leaves the list as it was.</summary>
public partial class QuestMainStoryQuestConditionState
{
    public override void OnReturn() =>
        QuestMainStoryTopStateTransition.Transite(new QuestMainStoryTopStateParameter(parameter, false));
}

public partial class QuestMainStoryFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override QuestMainStoryFooterMenuStateMachineParameter OnTransite(QuestMainStoryFooterMenuState from) =>
            new(from.parameter, from.QuestMainStoryTopStateTransition);
    }
}

/// <summary>The menu over the list: the list plays out before another screen; closing returns to the list.</summary>
public partial class QuestMainStoryFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.questMainStoryTopStateTransition.Transite(new QuestMainStoryTopStateParameter(parameter, false));
}
