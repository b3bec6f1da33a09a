using Velloq;

/// <summary>"whole_animation": plays a preloaded motion on the whole stage (a quake, a slow zoom).</summary>
[ScenarioCommand]
public class ScenarioWholeAnimationCommand : ScenarioCommandBase
{
    public override string Name => "whole_animation";
    public override string Description => "Plays a preloaded motion on the whole stage (a quake, a slow zoom).";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("string"), GValType.STRING, true)];

    /// <summary>The motion named by argument 0; a call that names none ends the tick with its error.</summary>
    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (!env.DebugSeekMode)
            Stage().Play(args[0].String(vm.env), null);
        return Nil;
    }

    protected ScenarioActor Stage() => env.mainView.GetMainContainer().sceneObject.GetComponent<ScenarioActor>();
}

/// <summary>"whole_animation_stop": stops the stage's motion; a seek leaves it as it is.</summary>
[ScenarioCommand]
public class ScenarioWholeAnimationStopCommand : ScenarioWholeAnimationCommand
{
    public override string Name => "whole_animation_stop";
    public override string Description => "Stops the stage's motion.";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (!env.DebugSeekMode)
            Stage().Stop();
        return Nil;
    }
}
