using Velloq;

/// <summary>"still_in": shows a preloaded still, makes it the scene's still and plays its animation.</summary>
[ScenarioCommand]
public class ScenarioStillInCommand : ScenarioEffectCommandBase
{
    public override string Name => "still_in";
    public override string Description =>
        "Shows a preloaded still, makes it the scene's still and plays its animation.";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        var row = RequireEffect(args[0], vm);
        if (Show(row, args, vm, state, restart: false, still: true) is { } actor && args.Length > 1)
            actor.Play(RequireEffectAnimation(row, args[1], vm).AnimationFile, null);
        return Nil;
    }
}

/// <summary>"still_out": switches the still off, after its closing animation when one is named.</summary>
[ScenarioCommand]
public class ScenarioStillOutCommand : ScenarioEffectCommandBase
{
    public override string Name => "still_out";
    public override string Description => "Switches the still off, after its closing animation when one is named.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("animation"), GValType.STRING, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        TakeOff(args, vm, state);

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => env.Still = null;
}

/// <summary>"still_resume": lets the still's animation go on after it paused on a key.</summary>
[ScenarioCommand]
public class ScenarioStillResumeCommand : ScenarioCommandBase
{
    public override string Name => "still_resume";
    public override string Description => "Lets the still's animation go on after it paused on a key.";

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.Still)
            env.Still.Resume();
    }
}
