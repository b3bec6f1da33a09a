using Corvel.Mathematics;
using Engine;
using Engine.UI;
using Velloq;

/// <summary>"background_move": slides the background picture to a background locator along a curve, and waits.</summary>
[ScenarioCommand]
public class ScenarioBackgroundMoveCommand : ScenarioCommandBase
{
    public override string Name => "background_move";
    public override string Description =>
        "Slides the background picture to a background locator along a curve, and waits.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("locator"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    protected RectTransform Image => env.mainView.GetBackgroundLayer1Image().sceneObject.GetComponent<RectTransform>();

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var name = parseString(args, 0, vm, "");
        var duration = parseFloat(args, 1, vm, 0f);
        var image = Image;
        if (env.DebugSeekMode)
        {
            // A seek only jumps ahead: a locator the stage lacks leaves the picture where it is, and the scene
            // fails on it when it is played.
            if (env.mainView.GetBackgroundLocatorTransform(name) is { } place)
                image.anchoredPosition = place.anchoredPosition;
            return Nil;
        }
        if (!state.IsWait)
        {
            state.IsWait = true;
            state.waitTime = duration;
            state.Pos = image.anchoredPosition;
        }
        state.waitTime -= state.deltaTime;
        var locator = env.mainView.GetBackgroundLocatorTransform(name)
            ?? throw new System.Exception(Format("locator {0} not found", name));
        if (state.waitTime > 0f)
        {
            var from = new Vector3(state.Pos.x, state.Pos.y, 0f);
            var at = Mathf.Max(duration - state.waitTime, 0f);
            var v = EasingVector3(parseString(args, 2, vm, "linear"), from, locator.anchoredPosition, at, duration);
            image.anchoredPosition = new Vector2(v.x, v.y);
            SetBlur(BlurBump(Mathf.Clamp01(at / duration)));
            return Yield;
        }
        image.anchoredPosition = locator.anchoredPosition;
        SetBlur(0f);
        state.IsWait = false;
        return Nil;
    }

    void SetBlur(float distance) =>
        env.mainView.GetBackgroundLayer1Image().material.SetFloat(ScenarioBackgroundImage.DistanceId, distance);

    /// <summary>
    /// The blur along a move: a path through (0, 0), (0.5, 1.5) and (1, 0), sharp at both ends and most blurred
    /// half-way. Its x is the share of the move's time and its y the blur; the path's last segment arrives with no
    /// slope, so the blur eases out at the end of the move.
    /// </summary>
    public readonly CatmullRomSpline curve = new() { points = [new(0f, 0f, 0f), new(0.5f, 1.5f, 0f), new(1f, 0f, 0f)] };

    /// <summary>The blur at a share of the move's time.</summary>
    public float BlurBump(float t) => curve.GetPoint(t).y;
}

/// <summary>The background move in a process of its own, which "wait_background_move" waits for.</summary>
[ScenarioCommand]
public class Scenario_BackgroundMoveAsyncCommand : ScenarioBackgroundMoveCommand
{
    public override string Name => "_background_move_async";
    public override string Description =>
        "The background move in a process of its own, which \"wait_background_move\" waits for.";
}

/// <summary>"background_move_async": starts the background move and goes on; a seek puts the picture there at once.</summary>
[ScenarioCommand]
public class ScenarioBackgroundMoveAsyncCommand : ScenarioBackgroundMoveCommand
{
    public const string ProcessName = "background";

    public override string Name => "background_move_async";
    public override string Description => "Starts the background move and goes on.";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return base.Execute(args, vm, state);
        StartProcess(
            "_background_move_async",
            [
                GValue.String(parseString(args, 0, vm, "")),
                GValue.Float(parseFloat(args, 1, vm, 0f)),
                GValue.String(parseString(args, 2, vm, "linear")),
            ],
            state,
            ProcessName
        );
        return Nil;
    }
}

/// <summary>"background_scale": zooms the background picture uniformly along a curve, and waits.</summary>
[ScenarioCommand]
public class ScenarioBackgroundScaleCommand : ScenarioCommandBase
{
    public override string Name => "background_scale";
    public override string Description => "Zooms the background picture uniformly along a curve, and waits.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("size"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var size = parseFloat(args, 0, vm, 0f);
        var duration = parseFloat(args, 1, vm, 0f);
        var target = new Vector3(size, size, size);
        var image = env.mainView.GetBackgroundLayer1Image().transform;
        if (env.DebugSeekMode)
        {
            image.localScale = target;
            return Nil;
        }
        if (!state.IsWait)
        {
            state.IsWait = true;
            state.waitTime = duration;
            state.Scale = image.localScale;
        }
        state.waitTime -= state.deltaTime;
        if (state.waitTime > 0f)
        {
            image.localScale = EasingVector3(
                parseString(args, 2, vm, "linear"),
                state.Scale,
                target,
                Mathf.Max(duration - state.waitTime, 0f),
                duration
            );
            return Yield;
        }
        image.localScale = target;
        state.IsWait = false;
        return Nil;
    }
}

[ScenarioCommand]
public class Scenario_BackgroundScaleAsyncCommand : ScenarioBackgroundScaleCommand
{
    public override string Name => "_background_scale_async";
    public override string Description =>
        "The background zoom in a process of its own, which \"wait_background_move\" waits for.";
}

/// <summary>"background_scale_async": starts the zoom and goes on; a seek sets the scale at once.</summary>
[ScenarioCommand]
public class ScenarioBackgroundScaleAsyncCommand : ScenarioBackgroundScaleCommand
{
    public override string Name => "background_scale_async";
    public override string Description => "Starts the zoom and goes on.";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return base.Execute(args, vm, state);
        StartProcess(
            "_background_scale_async",
            [
                GValue.String(parseString(args, 0, vm, "")),
                GValue.Float(parseFloat(args, 1, vm, 0f)),
                GValue.String(parseString(args, 2, vm, "linear")),
            ],
            state,
            ScenarioBackgroundMoveAsyncCommand.ProcessName
        );
        return Nil;
    }
}

[ScenarioCommand]
public class Scenario_BackgroundColorAsyncCommand : ScenarioBackgroundColorCommand
{
    public override string Name => "_background_color_async";
    public override string Description => "The background tint in a process of its own.";
}

/// <summary>"background_color_async": starts the background tint and goes on.</summary>
[ScenarioCommand]
public class ScenarioBackgroundColorAsyncCommand : ScenarioBackgroundColorCommand
{
    public override string Name => "background_color_async";
    public override string Description => "Starts the background tint and goes on.";

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) { }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        StartProcess(
            "_background_color_async",
            [
                GValue.String(parseString(args, 0, vm, "#FFFFFFFF")),
                GValue.String(parseString(args, 1, vm, "#FFFFFFFF")),
                GValue.Float(parseFloat(args, 2, vm, 0f)),
                GValue.String(parseString(args, 3, vm, "linear")),
            ],
            state
        );
        return Nil;
    }
}
