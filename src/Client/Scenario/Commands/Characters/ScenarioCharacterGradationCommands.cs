using Engine;
using Velloq;

/// <summary>
/// "character_gradation": shades a character from a top colour to a bottom colour, blending both from where they
/// are over a time, and waits. The blend is kept on the command, one for the whole scene.
/// </summary>
[ScenarioCommand]
public class ScenarioCharacterGradationCommand : ScenarioCommandBase
{
    public DicingMeshRenderer dicing;
    public Color begin_color1 = Color.white;
    public Color begin_color2 = Color.white;
    public Color end_color1 = Color.white;
    public Color end_color2 = Color.white;
    public float time;
    public float elapsed;

    public override string Name => "character_gradation";
    public override string Description =>
        "Shades a character from a top colour to a bottom colour, blending both from where they are over a time, and waits.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("color1"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("color2"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var actor = FindActor(args[0], vm);
        dicing = actor ? actor.dicing : null;
        if (!dicing)
            return;
        begin_color1 = dicing.Color;
        begin_color2 = dicing.color2;
        end_color1 = ParseColor(parseString(args, 1, vm, "#FFFFFFFF"), Color.white);
        end_color2 = ParseColor(parseString(args, 2, vm, "#FFFFFFFF"), Color.white);
        time = parseFloat(args, 3, vm, 1f);
        elapsed = 0f;
        dicing.UseGradation = true;
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (!dicing)
            return Nil;
        if (time > elapsed)
        {
            var t = elapsed / time;
            dicing.Color = Color.Lerp(begin_color1, end_color1, t);
            dicing.color2 = Color.Lerp(begin_color2, end_color2, t);
            dicing.Dirty();
            elapsed += state.deltaTime;
            return Yield;
        }
        dicing.Color = end_color1;
        dicing.color2 = end_color2;
        dicing.Dirty();
        return Nil;
    }
}

/// <summary>
/// "character_gradation_async": runs "character_gradation" in a process of its own and goes on. The target goes on
/// as it was given, so a character named by its id stays an id: as text, the id would be taken for an alias, found
/// nowhere, and end the scene.
/// </summary>
[ScenarioCommand]
public class ScenarioCharacterGradationAsyncCommand : ScenarioCommandBase
{
    public override string Name => "character_gradation_async";
    public override string Description => "Runs \"character_gradation\" in a process of its own and goes on.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("color1"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("color2"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        StartProcess(
            "character_gradation",
            [
                args.Length > 0 ? args[0] : GValue.String(""),
                GValue.String(parseString(args, 1, vm, "#FFFFFFFF")),
                GValue.String(parseString(args, 2, vm, "#FFFFFFFF")),
                GValue.Float(parseFloat(args, 3, vm, 1f)),
            ],
            state
        );
        return Nil;
    }
}

/// <summary>"character_gradation_off": turns a character's shading off, both colours back to white.</summary>
[ScenarioCommand]
public class ScenarioCharacterGradationOffCommand : ScenarioCommandBase
{
    public override string Name => "character_gradation_off";
    public override string Description => "Turns a character's shading off, both colours back to white.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("target"), GValType.STRING, true)];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var actor = FindActor(args[0], vm);
        if (!actor || !actor.dicing)
            return;
        var dicing = actor.dicing;
        dicing.Color = Color.white;
        dicing.color2 = Color.white;
        dicing.UseGradation = false;
        // The layers take the shading only when the renderer is marked dirty; without it the old shade would stay.
        dicing.Dirty();
    }
}
