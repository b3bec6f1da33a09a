using Velloq;

/// <summary>"whole_animation": plays a preloaded motion on the whole stage (a quake, a slow zoom).</summary>
[ScenarioCommand]
public class ScenarioWholeAnimationCommand : ScenarioCommandBase
{
    public override string Name => "whole_animation";
    protected override string[] ArgumentNames => ["string"];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (!env.DebugSeekMode)
            Stage().Play(parseString(args, 0, vm, ""), null);
    }

    protected ScenarioActor Stage() => env.mainView.mainContainer.sceneObject.GetComponent<ScenarioActor>();
}

/// <summary>"whole_animation_stop": stops the stage's motion.</summary>
[ScenarioCommand]
public class ScenarioWholeAnimationStopCommand : ScenarioWholeAnimationCommand
{
    public override string Name => "whole_animation_stop";

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => Stage().Stop();
}
