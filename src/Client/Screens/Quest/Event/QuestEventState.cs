namespace Nemor;

/// <summary>
/// The event screen in the quest machine: it owns the event's view while any of its states is current, and hands its
/// machine the four ways out of the event.
/// </summary>
public partial class QuestEventState
{
    public UIView.Handler<QuestEventUIView> questEventUIView;

    public override void OnStateEnter(QuestEventStateParameter parameter)
    {
        this.parameter = parameter;
        // The header bar is made from its loaded template, and is none where that template is not loaded.
        var header = parameter.headerUIView?.view;
        if (header)
            header.ChangeCommonTitleImage(
                parameter.eventUnit?.masterEvent?.Category == EventCategory.SUB_STORY
                    ? HeaderMenuUIView.TitleLabelType.SubStory
                    : HeaderMenuUIView.TitleLabelType.Event
            );
        HeaderMenuUIView.SetShowMode();
        OutGamePooledView.Background<QuestEventUIView, ViewModel.QuestEvent>(ref questEventUIView);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref questEventUIView);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override QuestEventStateMachineParameter OnTransite(QuestEventState from) =>
            new(
                from.parameter,
                from.QuestTopStateTransition,
                from.QuestScenarioStateTransition,
                from.QuestSupporterStateTransition,
                from.QuestPartyStateTransition,
                from.questEventUIView
            );
    }
}

public partial class QuestEventStateParameter
{
    /// <summary>The event's id.</summary>
    public uint masterEventId => eventUnit?.masterEvent?.Id ?? 0;

    /// <summary>An event opened from a list, with no quest to focus.</summary>
    public QuestEventStateParameter(QuestStateMachineParameter parent, QuestGameData.EventUnit eventUnit)
        : base(parent)
    {
        this.eventUnit = eventUnit;
        focusedMasterQuestId = 0;
    }

    /// <summary>The event of a quest of it, focused on that quest.</summary>
    public QuestEventStateParameter(QuestStateMachineParameter parent, QuestGameData.SelectedQuestParameter selected)
        : base(parent)
    {
        eventUnit = (selected.questContainer as QuestGameData.EventQuest)?.eventUnit;
        focusedMasterQuestId = selected.masterQuestId;
    }
}

public partial class QuestEventTopStateParameter
{
    /// <summary>Whether the top builds its page (after the warm-up) or only takes touches again (back from a modal).</summary>
    public enum SetupType
    {
        None = 0,
        Initialize = 1,
    }

    /// <summary>Back onto the page as it was built: the top only takes touches again.</summary>
    public QuestEventTopStateParameter(QuestEventStateMachineParameter parent)
        : this(parent, SetupType.None) { }
}

public partial class QuestEventQuestDetailStateParameter
{
    /// <summary>The detail of <paramref name="selectedQuestParameter"/> as a modal over the event page.</summary>
    public QuestEventQuestDetailStateParameter(
        QuestEventStateMachineParameter parent,
        QuestGameData.SelectedQuestParameter selectedQuestParameter
    )
        : this(parent, selectedQuestParameter, UIViewPriority.Modal) { }
}

public partial class QuestEventQuestConditionStateParameter
{
    /// <summary>The sortie conditions of <paramref name="scene"/> as a modal over the event page.</summary>
    public QuestEventQuestConditionStateParameter(QuestEventStateMachineParameter parent, ViewModel.Scene scene)
        : this(parent, scene, UIViewPriority.Modal) { }
}

/// <summary>The quest detail over the event page; return leaves the page as it was.</summary>
public partial class QuestEventQuestDetailState
{
    public override void OnReturn() =>
        QuestEventTopStateTransition.Transite(new QuestEventTopStateParameter(parameter));
}

/// <summary>The sortie conditions over the event page; return leaves the page as it was.</summary>
public partial class QuestEventQuestConditionState
{
    public override void OnReturn() =>
        QuestEventTopStateTransition.Transite(new QuestEventTopStateParameter(parameter));
}

public partial class QuestEventFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override QuestEventFooterMenuStateMachineParameter OnTransite(QuestEventFooterMenuState from) =>
            new(from.parameter, from.QuestEventTopStateTransition);
    }
}

/// <summary>The menu over the event page: the page plays out before another screen; closing returns to it.</summary>
public partial class QuestEventFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.questEventTopStateTransition.Transite(new QuestEventTopStateParameter(parameter));
}
