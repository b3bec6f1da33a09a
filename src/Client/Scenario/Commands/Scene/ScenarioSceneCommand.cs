using Velloq;

/// <summary>"scene": names the part of the story that starts here; a seek runs the script up to it.</summary>
[ScenarioCommand]
public class ScenarioSceneCommand : ScenarioCommandBase
{
    public override string Name => "scene";
    public override string Description => "Names the part of the story that starts here.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("title"), GValType.STRING, true)];

    /// <summary>The call has yielded once already.</summary>
    public bool flag;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        flag = false;
        env.CurrentScene = parseString(args, 0, vm, "");
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (flag)
            return Nil;
        flag = true;
        return Yield;
    }
}
