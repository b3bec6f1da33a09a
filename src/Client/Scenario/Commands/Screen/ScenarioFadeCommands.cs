using Engine;
using Velloq;

/// <summary>
/// "fadein" and "fadeout": the overlay in a colour from opaque to clear (then switched off) or from clear to opaque
/// (and left on), over a time, waiting until done. Each tick first counts its frame, so the first tick already shows
/// the curve one frame in and the last one the end state. The colour text's own alpha is not used, and a text that
/// does not parse quietly leaves white (fade-in) or black (fade-out). A seek leaves the overlay on with the colour it
/// had.
/// </summary>
[ScenarioCommand]
public class ScenarioFadeinCommand : ScenarioCommandBase
{
    public override string Name => "fadein";
    public override string Description =>
        "Clears the coloured overlay from opaque over a time, switches it off, and waits.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("color"), GValType.STRING, true),
        ];
    protected virtual bool In => true;

    // One fade at a time: a fade begun in another process takes these over and starts its count again.
    float time;
    string type = "";
    Color color;
    float elapsed;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        time = parseFloat(args, 0, vm, 0f);
        type = parseString(args, 1, vm, "linear");
        color = In ? Color.white : Color.black;
        if (ColorText.TryParse(parseString(args, 2, vm, "#000000FF"), out var parsed))
            color = parsed;
        elapsed = 0f;
        env.uiView.SetOverlay(true);
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        var overlay = env.uiView.GetOverlay();
        elapsed += state.deltaTime;
        if (time > elapsed)
        {
            var alpha = In ? EasingFloat(type, 1f, 0f, elapsed, time) : EasingFloat(type, 0f, 1f, elapsed, time);
            overlay.color = new Color(color.r, color.g, color.b, alpha);
            return Yield;
        }
        overlay.color = new Color(color.r, color.g, color.b, In ? 0f : 1f);
        if (In)
            env.uiView.SetOverlay(false);
        return Nil;
    }
}

[ScenarioCommand]
public class ScenarioFadeoutCommand : ScenarioFadeinCommand
{
    public override string Name => "fadeout";
    public override string Description =>
        "Covers the screen with the coloured overlay from clear to opaque over a time, leaves it on, and waits.";
    protected override bool In => false;
}

/// <summary>
/// "filter_in": switches the colour filter over the stage on and blends it from one colour to another, waiting; the
/// filter stays on. The count lives in the process's wait pair, and a seek leaves the filter as it is.
/// </summary>
[ScenarioCommand]
public class ScenarioFilterInCommand : ScenarioCommandBase
{
    public override string Name => "filter_in";
    public override string Description =>
        "Switches the colour filter over the stage on and blends it from one colour to another, waiting.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("begin_color"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("end_color"), GValType.STRING, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        var time = parseFloat(args, 0, vm, 0f);
        var type = parseString(args, 1, vm, "linear");
        var begin = ParseColor(parseString(args, 2, vm, "#00000000"), Color.clear);
        var end = ParseColor(parseString(args, 3, vm, "#00000000"), Color.clear);
        if (Blend(state, time, type, begin, end))
            return Yield;
        env.mainView.SetFilterColor(end);
        state.IsWait = false;
        return Nil;
    }

    /// <summary>
    /// One frame of the blend: starts the count on the first frame, takes this frame's time off it and tints the
    /// filter while time is left. False once the count has run out.
    /// </summary>
    protected bool Blend(ScenarioState state, float time, string type, Color begin, Color end)
    {
        if (!state.IsWait)
        {
            env.mainView.SetFilterActive(true);
            state.IsWait = true;
            state.waitTime = time;
        }
        state.waitTime -= state.deltaTime;
        if (state.waitTime <= 0f)
            return false;
        var t = EasingFloat(type, 0f, 1f, MathF.Max(time - state.waitTime, 0f), time);
        env.mainView.SetFilterColor(
            new Color(
                begin.r + (end.r - begin.r) * t,
                begin.g + (end.g - begin.g) * t,
                begin.b + (end.b - begin.b) * t,
                begin.a + (end.a - begin.a) * t
            )
        );
        return true;
    }
}

/// <summary>
/// "filter_out": blends the filter from one colour to another, then switches it off. Its arguments are read once
/// when the call begins.
/// </summary>
[ScenarioCommand]
public class ScenarioFilterOutCommand : ScenarioFilterInCommand
{
    public override string Name => "filter_out";
    public override string Description => "Blends the filter from one colour to another, then switches it off.";

    public float time;
    public string type = "";
    public Color begin_color;
    public Color end_color;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        time = parseFloat(args, 0, vm, 0f);
        type = parseString(args, 1, vm, "linear");
        begin_color = ParseColor(parseString(args, 2, vm, "#00000000"), Color.clear);
        end_color = ParseColor(parseString(args, 3, vm, "#00000000"), Color.clear);
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        if (Blend(state, time, type, begin_color, end_color))
            return Yield;
        env.mainView.SetFilterColor(end_color);
        env.mainView.SetFilterActive(false);
        state.IsWait = false;
        return Nil;
    }
}

/// <summary>
/// "ui_off" and "ui_on": fade the whole text screen out (then hide it) or in (then show it) over the seconds of their
/// one argument, 0.16 unless given; a screen that already shows the target alpha is hidden or shown at once.
/// </summary>
[ScenarioCommand]
public class ScenarioUIOffCommand : ScenarioCommandBase
{
    const float DefaultSeconds = 0.16f;

    public override string Name => "ui_off";
    public override string Description => "Fades the whole text screen out over a time, then hides it.";
    protected virtual bool On => false;

    public float elapsed;
    public float timer;
    public bool immediately;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        elapsed = 0f;
        timer = parseFloat(args, 0, vm, DefaultSeconds);
        immediately = env.uiView.GetAlpha() == (On ? 1f : 0f);
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (immediately)
            return Nil;
        elapsed += state.deltaTime;
        var t = timer > 0f ? Easing.InCubic(elapsed, timer) : 1f;
        env.uiView.SetAlpha(On ? t : 1f - t);
        return elapsed > timer ? Nil : Yield;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (On)
            env.uiView.ShowUI();
        else
            env.uiView.HideUI();
    }
}

[ScenarioCommand]
public class ScenarioUIOnCommand : ScenarioUIOffCommand
{
    public override string Name => "ui_on";
    public override string Description => "Fades the whole text screen in over a time, then shows it.";
    protected override bool On => true;
}
