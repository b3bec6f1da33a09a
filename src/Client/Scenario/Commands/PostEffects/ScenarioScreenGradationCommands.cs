using Corvel.PostEffect;
using Engine;
using Velloq;

/// <summary>"screen_gradation_in": a two-colour wash over the screen from its top to its bottom, on at once.</summary>
[ScenarioCommand]
public class ScenarioScreenGradationInCommand : ScenarioPostEffectCommandBase
{
    public override string Name => "screen_gradation_in";
    public override string Description => "A two-colour wash over the screen from its top to its bottom, on at once.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("top"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("bottom"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("color1"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("color2"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var post = Require<ScreenGradationPostEffect>();
        var topEdge = parseFloat(args, 0, vm, 0f);
        var bottomEdge = parseFloat(args, 1, vm, 0f);
        // Colours that are missing or do not parse stay transparent black, without a word.
        ColorText.TryParse(parseString(args, 2, vm, ""), out var top);
        ColorText.TryParse(parseString(args, 3, vm, ""), out var bottom);
        post.enabled = true;
        post.Top = topEdge;
        post.Bottom = bottomEdge;
        post.TopColor = top;
        post.BottomColor = bottom;
    }
}

/// <summary>"screen_gradation_out": switches the wash off; its colours stay for the next one.</summary>
[ScenarioCommand]
public class ScenarioScreenGradationOutCommand : ScenarioPostEffectCommandBase
{
    public override string Name => "screen_gradation_out";
    public override string Description => "Switches the wash off.";

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        Require<ScreenGradationPostEffect>().enabled = false;
}
