/*
 * Small script commands around the talk screen and the full-screen text: each makes at most one
 * view call or flag change, and no override here yields.
 */
using Velloq;

/// <summary>"display_waku": kept for old scripts; the talk window has no separate frame.</summary>
[ScenarioCommand]
public class ScenarioDisplayWakuCommand : ScenarioCommandBase
{
    public override string Name => "display_waku";
    public override string Description => "Kept for old scripts.";

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => env.uiView.DisplayWaku();
}

/// <summary>"skip_ballon": the next speaker change shows no balloon.</summary>
[ScenarioCommand]
public class ScenarioSkipBallonEventCommand : ScenarioCommandBase
{
    public override string Name => "skip_ballon";
    public override string Description => "The next speaker change shows no balloon.";

    /// <summary>
    /// The flag outlives this command: "display_name_id" reads it in Enter to drop the balloon's
    /// growth and lowers it in Exit, so it covers one such call, even one that names the same
    /// speaker again.
    /// </summary>
    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => env.SkipBallon = true;
}

/// <summary>"scene_effect": kept for old scripts; it does nothing.</summary>
[ScenarioCommand]
public class ScenarioSceneEffectCommand : ScenarioCommandBase
{
    /// <summary>
    /// Only the name, description and argument list are given here, so a call runs whatever the
    /// base class does by default.
    /// </summary>
    public override string Name => "scene_effect";
    public override string Description => "Kept for old scripts.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
        ];
}

/// <summary>"f_message_off": empties the full-screen text.</summary>
[ScenarioCommand]
public class ScenarioMessageFullScreenOffCommand : ScenarioCommandBase
{
    public override string Name => "f_message_off";
    public override string Description => "Empties the full-screen text.";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        // Only the text is replaced; nothing here hides the object that shows it.
        env.uiView.SetFullScreenMessage("");
        return Nil;
    }
}
