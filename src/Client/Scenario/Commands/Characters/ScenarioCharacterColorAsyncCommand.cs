using Velloq;

/// <summary>
/// "character_color_async": runs "character_color" in a process of its own and goes on. The target goes on as it
/// was given, so a character named by its id stays an id: as text, the id would be taken for an alias, found
/// nowhere, and end the scene.
/// </summary>
[ScenarioCommand]
public class ScenarioCharacterColorAsyncCommand : ScenarioCommandBase
{
    public override string Name => "character_color_async";
    public override string Description => "Runs \"character_color\" in a process of its own and goes on.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("color1"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("color2"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        StartProcess(
            "character_color",
            [
                args.Length > 0 ? args[0] : GValue.String(""),
                GValue.String(parseString(args, 1, vm, "#FFFFFFFF")),
                GValue.String(parseString(args, 2, vm, "#FFFFFFFF")),
                GValue.Float(parseFloat(args, 3, vm, 1f)),
                GValue.String(parseString(args, 4, vm, "linear")),
            ],
            state
        );
        return Nil;
    }
}
