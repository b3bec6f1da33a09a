using Velloq;

/// <summary>"character_lut_on": colours every character of the process through a preloaded colour lookup.</summary>
[ScenarioCommand]
public class ScenarioCharacterLutOnCommand : ScenarioCommandBase
{
    public override string Name => "character_lut_on";
    public override string Description => "Colours every character of the process through a preloaded colour lookup.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("id"), GValType.STRING, true)];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        foreach (var actor in state.characters.Values)
        {
            if (!actor || actor.GetComponentInChildren<DicingMeshRenderer>(true) is not { } dicing)
                continue;
            // A lookup that was not preloaded is a script error, which ends the scene.
            dicing.LutOn(state.luts[parseString(args, 0, vm, "lut_0001")]);
        }
    }
}

/// <summary>"character_lut_off": every character of the process shows its own colours again.</summary>
[ScenarioCommand]
public class ScenarioCharacterLutOffCommand : ScenarioCommandBase
{
    public override string Name => "character_lut_off";
    public override string Description => "Every character of the process shows its own colours again.";

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        foreach (var actor in state.characters.Values)
            if (actor && actor.GetComponentInChildren<DicingMeshRenderer>(true) is { } dicing)
                dicing.LutOff();
    }
}
