using Velloq;

/// <summary>
/// "activate_gimmick": from a scene played inside a battle, switches the first stage gimmick of that name on
/// (value other than 0) or off (0). Outside a battle there is nothing to switch.
/// </summary>
[ScenarioCommand]
public class ScenarioActivateGimmickCommand : ScenarioCommandBase
{
    public override string Name => "activate_gimmick";
    public override string Description =>
        "From a scene played inside a battle, switches the first stage gimmick of that name on (value other than 0) or off (0).";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("name"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("value"), GValType.LONG, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        // Another kind of controller state is a script error: the cast throws and the scene ends through the
        // player's fatal path.
        var battle = Kernel.I?.ControllerState is null ? null : Kernel.I.GetControllerState<BasicControllerState>();
        if (battle?.newGimmickManager is not { } gimmicks)
            return;
        var name = parseString(args, 0, vm, "");
        var on = parseInt(args, 1, vm, 0) != 0;
        foreach (var gimmick in gimmicks.GimmickList)
        {
            if (!gimmick || gimmick.sceneObject.name != name)
                continue;
            gimmick.sceneObject.SetActive(on);
            return;
        }
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => Nil;
}
