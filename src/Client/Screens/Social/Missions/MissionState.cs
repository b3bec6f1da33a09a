namespace Nemor;

/// <summary>The mission screen in the out-game machine: it keeps the tab to open and its ways to the other screens.</summary>
public partial class MissionState
{
    public override void OnStateEnter(MissionStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override MissionStateMachineParameter OnTransite(MissionState from) =>
            new(from.parameter) { launcherTransition = new LauncherTransition(from) };
    }
}

/// <summary>The mission screen's machine: it owns the mission top view from the warm-up until the screen is left.</summary>
public partial class MissionStateMachine
{
    public UIView.Handler<MissionTopUIView> missionTopUIView;

    public override void OnStateMachineEnter(MissionStateMachineParameter parameter) => this.parameter = parameter;

    public override void OnStateMachineExit()
    {
        UIUtils.DestroyUIView(ref missionTopUIView);
        parameter = null;
    }

    /// <summary>Adds the top view from the out-game pool behind everything and keeps its handle.</summary>
    public void OnWarmupCompleted(MissionStateMachineParameter next)
    {
        missionTopUIView ??= OutGamePooledView.Add<MissionTopUIView>(UIViewPriority.Background);
        if (missionTopUIView?.view is { } view)
        {
            view.viewModel ??= new ViewModel.MissionTop();
            UIView.SetBackground(missionTopUIView, (canvas, priority) =>
                SeeThroughLoadingUIView.AddView(canvas, priority)
            );
        }
        next.missionTopUIView = missionTopUIView;
        if (parameter is not null)
            parameter.missionTopUIView = missionTopUIView;
    }

    public partial class ToStateTransition
    {
        public override MissionWarmupStateParameter OnTransite(MissionStateMachine from) =>
            new(from.parameter)
            {
                missionTopUIView = from.missionTopUIView,
                onWarmupCompleted = from.OnWarmupCompleted,
            };
    }
}
