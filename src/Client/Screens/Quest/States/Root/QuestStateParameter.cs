namespace Nemor;

public partial class QuestStateParameter
{
    /// <summary>The quest screen resuming after the quest just played (which may be none).</summary>
    public QuestStateParameter(OutGameStateMachineParameter parameter, QuestGameData.SelectedQuestParameter lastPlayed)
        : base(parameter)
    {
        lastPlayedQuestParameter = lastPlayed;
        jumpToMasterEventId = 0;
    }

    /// <summary>The quest screen opening an event's screen at once.</summary>
    public QuestStateParameter(OutGameStateMachineParameter parameter, uint jumpToMasterEventId)
        : base(parameter)
    {
        lastPlayedQuestParameter = null;
        this.jumpToMasterEventId = jumpToMasterEventId;
    }
}

public partial class QuestStateMachineParameter
{
    /// <summary>The quest screen's context with every shared value given at once.</summary>
    public QuestStateMachineParameter(
        QuestStateParameter parent,
        LauncherTransition launcherTransition,
        UIView.Handler<HeaderMenuUIView> headerUIView,
        UIView.Handler<FooterMenuUIView> footerUIView,
        ScenarioPlayer scenarioPlayer,
        FatalErrorStateTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        : base(parent)
    {
        this.launcherTransition = launcherTransition;
        this.headerUIView = headerUIView;
        this.footerUIView = footerUIView;
        this.scenarioPlayer = scenarioPlayer;
        this.fatalErrorStateTransition = fatalErrorStateTransition;
        this.titleStateTransitionRetainParameter = titleStateTransitionRetainParameter;
    }
}
