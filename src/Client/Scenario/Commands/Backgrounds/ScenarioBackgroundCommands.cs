using Engine;
using Engine.UI;
using Velloq;

/// <summary>"background": shows a preloaded background picture as the scene's background.</summary>
[ScenarioCommand]
public class ScenarioBackgroundCommand : ScenarioCommandBase
{
    public override string Name => "background";
    protected override string[] ArgumentNames => ["src", "locator"];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var name = args[0].type == GValType.ATOM ? args[0].String(env) : args[0].sval ?? args[0].String(env);
        if (!env.Backgrounds.TryGetValue(name, out var original))
            throw new System.Exception(Format("Background not found: id={0}, name={1}", SafeInt(args[0]), name));
        var copy = EngineObject.Instantiate(original);
        copy.sceneObject.SetActive(true);
        env.mainView.SetBackgroundLayer1(copy);
        var locator = env.mainView.GetBackgroundLocatorTransform(parseString(args, 1, vm, "Center"));
        if (locator && copy.sceneObject.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = locator.anchoredPosition;
        return Nil;
    }
}

/// <summary>"background_color": tints the background from one colour to another over a time, and waits.</summary>
[ScenarioCommand]
public class ScenarioBackgroundColorCommand : ScenarioCommandBase
{
    public override string Name => "background_color";
    protected override string[] ArgumentNames => ["begin_color", "end_color", "time", "type"];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        state.Color1 = ParseColor(parseString(args, 0, vm, "#FFFFFFFF"), Color.white);
        state.Color2 = ParseColor(parseString(args, 1, vm, "#FFFFFFFF"), Color.white);
        state.AnimationType = parseString(args, 3, vm, "linear");
        state.elapsed = 0f;
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var time = parseFloat(args, 2, vm, 0f);
        if (env.DebugSeekMode || state.elapsed >= time)
        {
            env.mainView.SetBackgroundColor(state.Color2);
            return Nil;
        }
        env.mainView.SetBackgroundColor(
            EasingColor(state.AnimationType, state.Color1, state.Color2, state.elapsed, time)
        );
        state.elapsed += state.deltaTime;
        return Yield;
    }
}

/// <summary>"background_flip": mirrors the background picture.</summary>
[ScenarioCommand]
public class ScenarioBackgroundFlipCommand : ScenarioCommandBase
{
    public override string Name => "background_flip";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var layer = env.mainView.GetBackgroundLayer1Image();
        layer.flip = !layer.flip;
        layer.SetAllDirty();
        return Nil;
    }
}
