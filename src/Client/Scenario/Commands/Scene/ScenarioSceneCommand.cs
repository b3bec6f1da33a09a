using Velloq;

/// <summary>"scene": names the part of the story that starts here; a seek runs the script up to it.</summary>
[ScenarioCommand]
public class ScenarioSceneCommand : ScenarioCommandBase
{
    public override string Name => "scene";
    protected override string[] ArgumentNames => ["title"];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (!state.Flag)
        {
            state.Flag = true;
            env.CurrentScene = parseString(args, 0, vm, "");
            return Yield;
        }
        state.Flag = false;
        return Nil;
    }
}
