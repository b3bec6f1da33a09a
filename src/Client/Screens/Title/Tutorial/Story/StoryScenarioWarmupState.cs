/*
 * Gives the scenario player the asset name and a join, and OnLoaded moves on once that join
 * completes. The player itself belongs to the state machine, so leaving this state destroys only
 * the loading tips.
 */
namespace Nemor;

/// <summary>Loads the step's scenario behind the loading tips, then hands over to the top state.</summary>
public partial class StoryScenarioWarmupState
{
    public UIView.Handler<LoadTipsUIView> loadTipsUIView;

    public override void OnStateEnter(StoryScenarioWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        LoadTipsUIView.RemoveSceneLoadingUIView();
        loadTipsUIView = LoadTipsUIView.AddView(UICanvasManager.DefaultCanvasName);
        UIView.SetBackground(loadTipsUIView, null);
        var so = new SynchronizingObject(OnLoaded);
        parameter.scenarioPlayer.Load(
            parameter.scenarioAssetName,
            so,
            parameter.fatalErrorStateTransition,
            parameter.titleStateTransitionRetainParamete
        );
        // Started only after Load has received the join, so that it does not complete before the
        // scenario's loads are registered.
        so.Start();
    }

    public override void OnStateExit()
    {
        loadTipsUIView.Destroy();
        loadTipsUIView = null;
        parameter = null;
    }

    private void OnLoaded()
    {
        // The join may complete after the state was left, when OnStateExit has already cleared the
        // parameter.
        if (parameter is null)
            return;
        parameter.scenarioPlayer.SetBackground();
        StatusBarUIView.SetActive(true);
        StoryScenarioTopStateTransition.Transite(new StoryScenarioTopStateParameter(parameter));
    }
}
