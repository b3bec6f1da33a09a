namespace Nemor;

/// <summary>The mission screen's machine: it owns the mission top view from the warm-up until the screen is left.</summary>
public partial class MissionStateMachine
{
    public UIView.Handler<MissionTopUIView> missionTopUIView;

    protected override void OnScreenMachineExit() => UIUtils.DestroyUIView(ref missionTopUIView);

    /// <summary>Adds the top view from the out-game pool behind everything and keeps its handle.</summary>
    public void OnWarmupCompleted(MissionStateMachineParameter next)
    {
        next.missionTopUIView = OutGamePooledView.Background<MissionTopUIView, ViewModel.MissionTop>(
            ref missionTopUIView
        );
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
